/*
 * Tests the player that the walkthroughs rely on, in a small yard built from text. Its gestures
 * must land on small targets by mouse and by touch, and a target that cannot be reached must fail
 * the step with its reason and a screenshot.
 */
namespace Orvo.Tests.Playthrough;

/// <summary>The playthroughs are worth only as much as their player's honesty.</summary>
public sealed class PlayerTests
{
    /// <summary>
    /// Covered shares the wheel's position at z = 1 and lies behind it; Far sits at x = 9, outside
    /// the view.
    /// </summary>
    private const string Yard = """
        - template: interaction
        - name: Lock
          layer: Hotspot
          position: [4, 2]
          components:
            - BoxCollider2D: { size: [0.1, 1], offset: [0, 0.5] }   # up over the lift of what is carried onto it
            - Hotspot: { fsmController: ., actionTriggers: [{ trigger: Key, activationEvent: EVT_Unlock }] }
            - StateMachine: { states: { Locked: { on: { EVT_Unlock: Open } }, Open: {} } }
        - { name: Key, layer: Pickable, position: [-4, -2], components: [BoxCollider2D: { size: 0.2 }, Pickable] }
        - { name: Wheel, layer: Pickable, components: [CircleCollider2D, Pickable: { motionMode: Rotation }] }
        - { name: Covered, layer: Hotspot, position: [0, 0, 1], components: [BoxCollider2D: { size: 0.2 }, Hotspot] }
        - { name: Far, layer: Hotspot, position: [9, 0], components: [BoxCollider2D, Hotspot] }
        """;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void GesturesLandOnSmallTargets(bool byTouch)
    {
        using var player = EnterYard(byTouch);

        player.Drag("Key", "Lock");
        player.Turn("Wheel", -100);

        Assert.Equal("Open", player.Game.StateOf("Lock"));
        // A turn of -100 from 0 reads as 360 - 100 = 260, within half a degree.
        Assert.Equal(260, player.Game.Find("Wheel").Transform.Rotation, 0.5f);
    }

    [Theory]
    [InlineData("Covered", "lands on Wheel")]
    [InlineData("Far", "off screen")]
    public void WhatCannotBeReachedFailsItsStepAndLeavesAScreenshot(string target, string reason)
    {
        using var player = EnterYard(byTouch: false);

        var message = Assert.Throws<StepFailure>(() => player.Click(target)).Message;

        Assert.Contains($"Click {target}", message);
        Assert.Contains(reason, message);
        // The message's second line is "See " followed by the screenshot's path.
        Assert.True(File.Exists(message.Split('\n')[1]["See ".Length..]));
    }

    /// <summary>
    /// The scene exists only in this test content, so no game scene can affect the result.
    /// </summary>
    private static Player EnterYard(bool byTouch) =>
        Player.Start("Yard", "Yard", byTouch, new TestContent { ["scenes/Yard.yaml"] = Yard });
}
