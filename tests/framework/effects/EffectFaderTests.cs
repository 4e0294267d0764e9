/*
 * Runs the screen and music faders against the effects they drive and samples the values at chosen
 * moments of simulated time. The scene puts nearly all faders and their effects on one Camera
 * object, so a test starts a fade, runs the game for part of its length and reads the effect
 * beside it. Most expected numbers are therefore positions along an ease after a delay. The test
 * framework builds a new instance per test, so no fade carries over from one to another.
 */
namespace Orvo.Tests.Framework;

public sealed class EffectFaderTests : IDisposable
{
    private readonly TestGame _game = TestGame.With(
        """
        - name: Camera
          components:
            - Camera
            - RadialBlurEffect: { enabled: false }
            - FishEyeEffect: { enabled: false }
            - GlitchEffect: { enabled: false }
            - HueSaturationEffect: { saturation: 20 }
            - VignetteEffect: { darkness: 0.2, sharpness: 0.9 }
            - LiftEffect
            - FadePFXBlurRadialFast: { blurRadialPFX: . }
            - FadePFXFishEye: { fishEyePFX: . }
            - FadePFXGlitch1: { glitchPFX: . }
            - FadePFXSaturation:
                { hsv: ., alternativeDuration: 2, stopDuration: 1, destSaturation: -100, destFSM: ., eventName: EVT_Grey }
            - FadePFXVignette: { fv: . }
            - FadePFXGaussianBlur
            - FadePFXLift
            - PlaylistControllerSlowStart
            - StateMachine: { states: { Idle: } }
        - { name: Narrator, template: speech/narrator }
        - name: Spoken
          active: false
          components: [FadePFXSaturation: { hsv: Camera, refDialogues: [Chap01_Timetable, Chap01_Visitor] }]
        - { name: Unused, components: [PostProcessVolume: { weight: 0 }] }
        - { name: Volume, components: [PostProcessVolume: { blur: { on: false } }] }
        """
    );

    [Fact]
    public void FadesBetweenClampedValuesAfterADelay()
    {
        // The fade starts from the clamped 0 and is applied during the delay already. After 1 s,
        // 0.5 s of delay and half of the fade have passed. The middle of -1 to 2 is 0.5 as well,
        // so it is the first and last checks that prove the clamping.
        var blur = Get<RadialBlurEffect>();
        Get<FadePFXBlurRadialFast>().Fade(-1, 2, 1, 0.5f, Ease.Linear, unactiveOnEnd: true);
        Assert.Equal((true, 0f), (blur.Enabled, blur.Intensity));
        _game.Run(1);
        Assert.Equal(0.5, blur.Intensity, 0.03);
        _game.Run(0.6);
        Assert.Equal((false, 1f), (blur.Enabled, blur.Intensity));
    }

    [Fact]
    public void StopsAFadeThatHasNotBegunAndReplacesAGlitchFade()
    {
        Get<FadePFXFishEye>().Fade(0.5f, 1, 0.1f, 0.5f, Ease.Linear, false);
        Get<FadePFXGlitch1>().Fade(0, 1, 2, 0, Ease.Linear, unactiveOnEnd: true);
        // At 0.2 s the fish eye is still inside its 0.5 s delay, so stopping it must leave the
        // effect disabled and its distortion at 0, not at the starting 0.5.
        _game.Run(0.2);
        Get<FadePFXFishEye>().Stop();
        Get<FadePFXGlitch1>().Fade(1, 0.25f, 0.5f, 0, Ease.Linear, false);
        // Three seconds outlast the 2 s of the first glitch fade. Had it survived its replacement,
        // it would have ended on 1 and disabled the effect.
        _game.Run(3);

        Assert.Equal((false, 0f), (Get<FishEyeEffect>().Enabled, Get<FishEyeEffect>().Distortion));
        Assert.Equal((true, 0.25f), (Get<GlitchEffect>().Enabled, Get<GlitchEffect>().Amount));
    }

    [Fact]
    public void AGlitchFadeThatIsReplacedDuringItsDelayNeverBegins()
    {
        Get<FadePFXGlitch1>().Fade(0, 1, 1, 1, Ease.Linear, false);
        Get<FadePFXGlitch1>().Fade(1, 0, 0.5f, 0, Ease.Linear, false);
        // At 1.2 s a first fade that was still waiting would be 0.2 s into its run and would have
        // raised the amount above 0 again.
        _game.Run(1.2);

        Assert.Equal(0, Get<GlitchEffect>().Amount);
    }

    [Fact]
    public void DrainsTheColoursAndBringsThemBack()
    {
        var (fader, events) = (Get<FadePFXSaturation>(), _game.RecordEvents("Camera"));
        fader.StartFade();
        // The fader on the camera has no dialogues to time itself by, so it takes its
        // alternativeDuration of 2 s, and the event comes when the destination is reached.
        Assert.Equal(2, _game.RunUntil(() => events.Contains("EVT_Grey")), 0.03);
        Assert.Equal(-100, Get<HueSaturationEffect>().Saturation);

        fader.Stop();
        // Stopping is itself a fade of stopDuration, 1 s, so it has to run out before the next one
        // starts.
        _game.Run(1.1);
        fader.FadeFrom(60, 1, Ease.Linear);
        _game.Run(0.5);
        // FadeFrom heads for the saturation the scene began with, 20, so halfway from 60 it stands
        // at 40. This fails if the fader takes the drained -100 as its resting value.
        Assert.Equal(40, fader.Saturation, 0.1);
    }

    [Fact]
    public void DrainsTheColoursOverAsLongAsItsLinesLast()
    {
        string[] lines = ["Chap01_Timetable", "Chap01_Visitor"];
        var fader = _game.Find("Spoken");
        LocalizationManager.LoadLocalizationFile();
        // The object stays inactive until the localization file is loaded, so nothing it does on
        // waking can run ahead of the loading.
        fader.SetActive(true);
        _game.Step();

        fader.Require<FadePFXSaturation>().StartFade();
        var spoken = lines.Sum(line => SpeechController.Instance!.GetSpeechDuration(line, true));
        // Guards the next check, which would prove little if the lines had no length.
        Assert.True(spoken > 2);
        Assert.Equal(spoken, _game.RunUntil(() => Get<HueSaturationEffect>().Saturation == 0), 0.05);
    }

    [Fact]
    public void ScalesTheBlurOfTheVolumeInForce()
    {
        // The scene also holds a volume of weight 0, so the fader has to pass over that one and
        // reach the blur of the other.
        var (fader, blur) = (Get<FadePFXGaussianBlur>(), _game.Get<PostProcessVolume>("Volume").Blur!);
        fader.Set(10);
        // The argument is a strength and not the raw amount: 10 comes out as an amount of 5 in 2
        // iterations.
        Assert.Equal((5f, 2), (blur.Amount, blur.Iterations));

        fader.Fade(2, 0, 1, fadeOut: true, Ease.Linear);
        _game.Run(0.5);
        Assert.Equal(1.5, blur.Amount, 0.01);
        Assert.True(blur.IsOn);
        _game.Run(0.6);
        Assert.False(blur.IsOn);
    }

    [Fact]
    public void FadesLiftVignetteAndMusicAlongTheirEases()
    {
        Get<FadePFXLift>().FadeIn(0, 9);
        // Replaces the nine-second FadeIn started just before, which must not go on writing to the
        // same amount.
        Get<FadePFXLift>().Fade(0.2f, 0.8f, 3, fadeOut: true);
        Get<FadePFXVignette>().FadeTo(1, 1, 3, Ease.Linear);
        Get<PlaylistControllerSlowStart>().StartLoaded();
        _game.Run(1.5);

        // Halfway through, a linear fade would stand at 0.5. The expected value fits a cubic
        // ease-out, 0.2 + 0.6 × 0.875 = 0.725.
        Assert.Equal(0.72, Get<LiftEffect>().Amount, 0.01);
        Assert.Equal(0.5, Get<VignetteEffect>().Sharpness, 0.01);
        // Darkness starts from the 0.2 set in the scene, so half of the way to 1 is 0.2 + 0.4.
        Assert.Equal(0.6, Get<VignetteEffect>().Darkness, 0.01);
        Assert.All(Audio.Playlists, playlist => Assert.Equal(0.125, playlist.Volume, 0.01));
    }

    public void Dispose() => _game.Dispose();

    private T Get<T>()
        where T : Component => _game.Get<T>("Camera");
}
