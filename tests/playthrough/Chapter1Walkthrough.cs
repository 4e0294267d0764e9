/*
 * Plays Chapter1 from the dark start to the way on, as a list of named stages. Each stage is a
 * method that clicks and drags scene objects by name through Player, and it counts on the state
 * the stage before it left behind, so their order matters.
 */
using Orvo.Framework;

namespace Orvo.Tests.Playthrough;

public sealed class Chapter1Walkthrough : Walkthrough
{
    /// <summary>
    /// Height of one row of the tape in world units; Slide turns rows into a drag distance with it.
    /// </summary>
    private const float TapeRow = 0.52f;

    public override string Scene => "Chapter1";

    public override Stage[] Stages =>
        [
            new("Switch on the lights", SwitchOnTheLights),
            new("Break the glass", BreakTheGlass),
            new("Mend the sign", MendTheSign),
            new("Print a ticket", PrintATicket),
            new("Open the gate", OpenTheGate),
            new("Walk on", player => player.Click("WayOn")),
        ];

    private static void SwitchOnTheLights(Player player)
    {
        player.Click("TooDark");
        player.Click("Bell");
        player.Drag("Lever", "Contact");
    }

    private static void BreakTheGlass(Player player)
    {
        player.Click("Pane");
        player.Drag("Mallet", "Pane");
        foreach (var shard in new[] { "Shard1", "Shard2", "Shard3" })
        {
            for (var tap = 0; tap < 3; tap++)
                player.Click(shard);
        }
    }

    private static void MendTheSign(Player player)
    {
        foreach (var brick in new[] { "Brick2", "Brick1", "Brick3" })
        {
            var body = player.Game.Get<Rigidbody2D>(brick);
            // Drops the ball from height 3 above the brick until the brick stops being kinematic,
            // that is, until physics has taken it over, with at most four tries. The six seconds
            // let each drop play out before the check.
            for (var drop = 0; drop < 4 && body.IsKinematic; drop++)
            {
                player.Drag("Ball", (body.Transform.Position.X, 3));
                player.Wait(6);
            }
        }
    }

    private static void PrintATicket(Player player)
    {
        // A press while the narrator explains the machine is only a buzz.
        player.WaitUntil("the machine is explained", () => !SpeechController.Instance!.SpeechInProgress);
        player.Click("PrintButton");
        // The first press comes before the tape is set and must be refused; the same button is
        // pressed again after both slides.
        player.WaitForState("PrintButton", "Refusing");
        Slide(player, 3.23f, rows: -2);
        Slide(player, 5.37f, rows: 1);
        player.Click("PrintButton");
    }

    private static void Slide(Player player, float x, int rows)
    {
        // Negative rows drag downwards: -2 rows go from -0.75 to -0.75 - 1.04 = -1.79.
        player.DragAlong((x, -0.75f), (x, -0.75f + rows * TapeRow));
        player.Wait(0.5);
    }

    private static void OpenTheGate(Player player)
    {
        player.Drag("Ticket", "Punch");
        player.Turn("Crank", -140);
        player.Click("PinkBulb");
    }
}
