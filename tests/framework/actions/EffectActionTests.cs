/*
 * Runs fades, tints, shakes and blinks from YAML text and checks them halfway, at the end and
 * during a pause. Start builds one scene with the targets, the managers that the actions work
 * through, and a Director whose state Acting holds the actions. Two endings are kept apart:
 * FINISHED leads from Acting to Finished, while the event EVT_End leads to Ended from any state.
 * The fade targets start inactive with an alpha of 0.4, which the halfway values build on.
 */
namespace Orvo.Tests.Framework;

/// <summary>The actions that fade, tint and shake, each run from scene data.</summary>
public sealed class EffectActionTests
{
    /// <summary>
    /// Makes an action send EVT_End, so that Ended proves the event was sent and Finished that the
    /// state merely ran out.
    /// </summary>
    private const string Ends = "finishEvent: EVT_End";

    /// <summary>
    /// A fade that starts from the current alpha is halfway at the mean: 0.4 to 1 gives 0.7, and
    /// 0.4 to 0 gives 0.2. The UITextFade and Scene2D actions give 0.5, since they run between 0
    /// and 1 and ignore the 0.4. Scene2DFadeIn reveals the scene, so its sprite goes from 1 to 0
    /// and is switched off. SpriteFadeAlpha ends on 128/255, because 0.5 * 255 = 127.5 is rounded
    /// to a whole colour step.
    /// </summary>
    [Theory]
    [InlineData($"CanvasGroupFadeIn: {{ canvasGroupObj: Group, {Ends} }}", "Group", 0.7, 1, true)]
    [InlineData($"CanvasGroupFadeOut: {{ canvasGroupObj: Group, disableOnEnd: true, {Ends} }}", "Group", 0.2, 0, false)]
    [InlineData($"CanvasGroupFadeTo: {{ canvasGroupObj: Group, alpha: 0.6, {Ends} }}", "Group", 0.5, 0.6, true)]
    [InlineData(
        $"GraphicFadeTo: {{ graphic: Image, startAlpha: 1, destAlpha: 0.2, duration: 1, {Ends} }}",
        "Image",
        0.6,
        0.2,
        true
    )]
    [InlineData($"ImageFade: {{ graphic: Image, type: OUT, duration: 1, {Ends} }}", "Image", 0.2, 0, false)]
    [InlineData(
        $"ImageFade: {{ graphic: Image, type: TO, startColor: '#ffffff', duration: 1, {Ends} }}",
        "Image",
        0.5,
        0,
        true
    )]
    [InlineData($"TextFade: {{ textObj: Label, type: IN, {Ends} }}", "Label", 0.7, 1, true)]
    [InlineData($"UITextFadeIn: {{ textObj: Label, {Ends} }}", "Label", 0.5, 1, true)]
    [InlineData($"UITextFadeOut: {{ textObj: Label, disableOnEnd: true, {Ends} }}", "Label", 0.5, 0, false)]
    [InlineData($"SpriteFade: {{ sprite: Sprite, type: IN, duration: 1, {Ends} }}", "Sprite", 0.7, 1, true)]
    [InlineData($"SpriteFade: {{ sprite: Sprite, type: TO, duration: 1, {Ends} }}", "Sprite", 0.2, 0, false)]
    [InlineData(
        $"SpriteFadeAlpha: {{ sprite: Sprite, targetAlpha: 0.5, duration: 1, {Ends} }}",
        "Sprite",
        0.45,
        128 / 255d,
        true
    )]
    [InlineData(
        $"SpriteLerpColor: {{ sprite: Sprite, targetColor: '#ff0000', duration: 1, {Ends} }}",
        "Sprite",
        0.7,
        1,
        true
    )]
    [InlineData($"Scene2DFadeIn: {{ sprite: Sprite, {Ends} }}", "Sprite", 0.5, 0, false)]
    [InlineData($"Scene2DFadeOut: {{ sprite: Sprite, {Ends} }}", "Sprite", 0.5, 1, true)]
    public void FadesOverASecond(string action, string target, double halfWay, double end, bool staysActive)
    {
        using var game = Start(action);
        game.Run(0.5);
        // The target began inactive, so the action itself must have switched it on.
        Assert.True(game.Find(target).IsActive);
        Assert.Equal(halfWay, AlphaOf(game.Find(target)), 0.03);

        // Another half second completes the one second; for the rows without a duration this also
        // pins the default.
        Assert.Equal(0.5, game.RunUntil(() => game.StateOf("Director") == "Ended"), 0.05);
        Assert.Equal(end, AlphaOf(game.Find(target)), 0.0001);
        Assert.Equal(staysActive, game.Find(target).IsActive);
    }

    /// <summary>
    /// Without waiting, Director is in Finished at once. ImageFade and SpriteFade still send their
    /// event when the fade is over, which moves it on to Ended, while the first three never send
    /// it. A stopped SpriteFade neither ends nor sends, so Director stays in Acting. A null sprite
    /// finishes at once without the event. CrossFadeLUT sends its event straight away unless it
    /// waits and has a duration.
    /// </summary>
    [Theory]
    [InlineData(
        $"CanvasGroupFadeOut: {{ canvasGroupObj: Group, waitForTheEnd: false, {Ends} }}",
        "Finished",
        "Finished"
    )]
    [InlineData($"TextFade: {{ textObj: Label, waitForTheEnd: false, {Ends} }}", "Finished", "Finished")]
    [InlineData($"Scene2DFadeOut: {{ sprite: Sprite, waitForTheEnd: false, {Ends} }}", "Finished", "Finished")]
    [InlineData($"ImageFade: {{ graphic: Image, duration: 1, waitForTheEnd: false, {Ends} }}", "Finished", "Ended")]
    [InlineData($"SpriteFade: {{ sprite: Sprite, duration: 1, waitForTheEnd: false, {Ends} }}", "Finished", "Ended")]
    [InlineData(
        $"SpriteFade: {{ sprite: Sprite, duration: 1, {Ends} }}, SpriteFadeStop: {{ sprite: Sprite }}",
        "Acting",
        "Acting"
    )]
    [InlineData($"SpriteFade: {{ sprite: $Nothing, {Ends} }}", "Finished", "Finished")]
    [InlineData($"CrossFadeLUT: {{ texture: LUT/Night, duration: 1, {Ends} }}", "Ended", "Ended")]
    [InlineData($"CrossFadeLUT: {{ texture: LUT/Night, duration: 1, waitForTheEnd: true, {Ends} }}", "Acting", "Ended")]
    [InlineData($"CrossFadeLUT: {{ texture: LUT/Night, waitForTheEnd: true, {Ends} }}", "Ended", "Ended")]
    public void FinishesAtOnceOrLater(string action, string atOnce, string later)
    {
        using var game = Start(action);
        Assert.Equal(atOnce, game.StateOf("Director"));
        // Slightly more than the one second of the fades, so a late event has arrived by then.
        game.Run(1.1);
        Assert.Equal(later, game.StateOf("Director"));
    }

    [Theory]
    [InlineData($"Scene2DFadeIn: {{ sprite: Sprite, realTime: true, {Ends} }}", "Ended")]
    [InlineData($"Scene2DFadeIn: {{ sprite: Sprite, {Ends} }}", "Acting")]
    [InlineData($"CanvasGroupFadeIn: {{ canvasGroupObj: Group, realTime: true, {Ends} }}", "Ended")]
    [InlineData(
        $"CrossFadeLUT: {{ texture: LUT/Night, duration: 1, realTime: true, waitForTheEnd: true, {Ends} }}",
        "Ended"
    )]
    public void GoesOnDuringAPauseOnlyInRealTime(string action, string state)
    {
        using var game = Start(action);
        // Set after Start, so the action is already running when the pause begins. The game still
        // runs for 1.1 seconds of real time, which only the realTime actions use.
        Time.Scale = 0;
        game.Run(1.1);
        Assert.Equal(state, game.StateOf("Director"));
    }

    [Theory]
    [InlineData("ShakeCamera: { magnitude: 20, time: 1 }", true, false)]
    [InlineData("ShakeCameraUsingPreset", true, false)]
    [InlineData("ShakeCameraContinuous", true, true)]
    [InlineData("ShakeCameraProgressive: { increaseTime: 1, stableTime: 2, decreaseTime: 1 }", true, true)]
    [InlineData("ShakeCameraContinuous, StopShake", false, false)]
    public void ShakesTheCamera(string actions, bool afterHalfASecond, bool afterTwo)
    {
        using var game = Start(actions);
        var camera = game.Find("Camera").Transform;
        game.Run(0.5);
        // The camera stands at the origin, so any other position is the shake, and a shake that is
        // over must have put it back exactly.
        Assert.Equal(afterHalfASecond, camera.PositionXY != default);
        // This makes two seconds in all. The progressive shake lasts 1 + 2 + 1 = 4 and is still in
        // its stable part.
        game.Run(1.5);
        Assert.Equal(afterTwo, camera.PositionXY != default);
    }

    /// <summary>
    /// Blue takes its alpha of 0.8 from the second entry of ambiantColors unless customAlpha
    /// replaces it. Without a preset the overlay is turned off and keeps its 0.4.
    /// </summary>
    [Theory]
    [InlineData("preset: Blue", true, 0.8f)]
    [InlineData("preset: Blue, customAlpha: 0.1", true, 0.1f)]
    [InlineData("", false, 0.4f)]
    public void SetsTheAmbientColour(string fields, bool isShown, float alpha)
    {
        using var game = Start($"SetAmbiantColor: {{ {fields} }}");
        var overlay = game.Get<SpriteRenderer>("Sprite");
        Assert.Equal((isShown, alpha), (overlay.Enabled, overlay.Alpha));
    }

    /// <summary>
    /// The volume starts disabled at 0.5. The weight aimed at is 1 by default, and reaching 0
    /// disables the volume unless disableOnFadeOut is false, in which case it ends up enabled.
    /// </summary>
    [Theory]
    [InlineData("duration: 1", 1, true)]
    [InlineData("wantedWeight: 0", 0, false)]
    [InlineData("wantedWeight: 0, duration: 1", 0, false)]
    [InlineData("wantedWeight: 0, disableOnFadeOut: false", 0, true)]
    public void BringsAVolumeToAWeight(string fields, float weight, bool isEnabled)
    {
        using var game = Start($"EnablePFXVolume: {{ gameObject: Camera, {fields} }}");
        // Holds even with a duration of 1: the action does not wait for the weight to arrive.
        Assert.Equal("Finished", game.StateOf("Director"));
        game.Run(1.1);
        var volume = game.Get<PostProcessVolume>("Camera");
        Assert.Equal((weight, isEnabled), (volume.Weight, volume.Enabled));
    }

    [Fact]
    public void BlinksAnImage()
    {
        using var game = Start("ImageBlink: { gameObject: Image, timeOn: 0.2, timeOff: 0.8 }");
        var image = game.Get<Image>("Image");
        // The blink begins with its off time, so the image first shows after 0.8 and then stays
        // for 0.2.
        Assert.Equal(0.8, game.RunUntil(() => image.Enabled), 0.03);
        Assert.Equal(0.2, game.RunUntil(() => !image.Enabled), 0.03);
    }

    /// <summary>
    /// Takes the first of the three components that exists. Only a missing component leads to the
    /// next, so an alpha of 0 counts as found; a target with none of them fails in Require.
    /// </summary>
    private static float AlphaOf(SceneObject target) =>
        target.GetComponent<CanvasGroup>()?.Alpha
        ?? target.GetComponent<Graphic>()?.Alpha
        ?? target.Require<SpriteRenderer>().Alpha;

    /// <summary>
    /// Acting has no sequence flag, unlike a state that runs its actions in turn, so SpriteFadeStop
    /// and StopShake act on an effect that is still running. Nothing is a typed variable holding
    /// null, for the case without a sprite.
    /// </summary>
    private static TestGame Start(string actions) =>
        TestGame.With(
            $$"""
            - name: Camera
              components: [Camera, ColorLookupEffect, PostProcessVolume: { weight: 0.5, enabled: false }]
            - { name: Second, components: [Camera, ColorLookupEffect: { enabled: false }] }
            - { name: Group, active: false, components: [CanvasGroup: { alpha: 0.4 }] }
            - { name: Image, active: false, components: [Image: { color: [1, 1, 1, 0.4] }] }
            - { name: Label, active: false, components: [TextLabel: { color: [1, 1, 1, 0.4] }] }
            - { name: Sprite, active: false, components: [SpriteRenderer: { color: [1, 1, 1, 0.4] }] }
            - name: Managers
              components:
                - SpriteFadingController
                - LutController: { lookupFilters: [Camera, Second] }
                - AmbiantColorController: { ambiantSprite: Sprite, ambiantColors: [[1, 0, 1], [0, 0, 1, 0.8]] }
                - ShakePostEffectController:
                    cameras: [Camera]
                    defaultPreset: { screenShakeIntensity: 50, screenShakeReductionInSpeed: 50 }
            - name: Director
              components:
                - StateMachine:
                    variables: { Nothing: { SpriteRenderer: null } }
                    on: { EVT_End: Ended }
                    states:
                      Acting: { do: [{{actions}}], on: { FINISHED: Finished } }
                      Finished:
                      Ended:
            """
        );
}
