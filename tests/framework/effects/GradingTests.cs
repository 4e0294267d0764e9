/*
 * Tests colour grading through LutController, which cross-fades lookup textures between two
 * filters on two cameras, and then the screen clearing and the television effect. A test asks for
 * a texture by name, lets time pass, and compares one string that describes both filters. The
 * names collected by the callbacks show which fades have reported their end. The controller is
 * reached through its static instance, so it belongs to whichever game the current test has built.
 */
namespace Orvo.Tests.Framework;

public sealed class GradingTests : IDisposable
{
    private readonly TestGame _game = TestGame.With(
        """
        - name: Camera
          components:
            - Camera
            - ColorLookupEffect: { texture: LUT/Dusk }
            - LutController: { lookupFilters: [., Second] }
        - { name: Second, components: [Camera, ColorLookupEffect: { amount: 0, enabled: false }] }
        """
    );

    private readonly List<string> _ended = [];

    private static LutController Lut => LutController.Instance!;

    /// <summary>
    /// Gives one entry per filter in ring order, so a comparison also checks which filter a texture
    /// landed on.
    /// </summary>
    private static string Showing =>
        string.Join(
            " ",
            Lut.Filters.Select(filter => filter.Enabled ? $"{filter.Texture}:{filter.Amount:0.00}" : "off")
        );

    [Fact]
    public void CrossFadesRoundTheRing()
    {
        // The first filter already shows Dusk, so there is nothing to fade and the callback runs
        // within the call instead of after 2 s.
        FadeTo("Dusk", 2);
        Assert.Equal(["Dusk"], _ended);

        FadeTo("Storm", 2);
        _game.Run(1);
        // Halfway in time the eased progress is already 0.75, and the two amounts add up to 1.
        Assert.Equal("Dusk:0.25 Storm:0.75", Showing);
        _game.Run(1.1);
        Assert.Equal("off Storm:1.00", Showing);

        // A duration of 0 completes inside the call. Storm sits on the second filter, so the ring
        // wraps and Night goes to the first.
        FadeTo("Night", 0);
        Assert.Equal("Night:1.00 off", Showing);
        Assert.Equal(["Dusk", "Storm", "Night"], _ended);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void CallsBackForACrossFadeThatIsCutShort(float duration)
    {
        FadeTo("Storm", 2);
        _game.Run(0.5);
        FadeTo("Night", duration);
        _game.Run(3);

        Assert.Equal("Night:1.00 off", Showing);
        // Both callbacks must run once, the interrupted one included, or a caller waiting for
        // Storm would hang. The names are sorted because their order is not part of the rule.
        Assert.Equal(["Night", "Storm"], _ended.Order());
    }

    [Fact]
    public void FadesFromTheFilterThatACheckpointLeftOn()
    {
        // Changes the filters behind the controller's back, so it has to find the outgoing one by
        // what is enabled and not by what it faded last.
        Lut.Filters[0].Enabled = false;
        (Lut.Filters[1].Enabled, Lut.Filters[1].Amount) = (true, 1);
        Lut.LoadTexture(Lut.Filters[1], "Sepia");

        FadeTo("Night", 2);
        _game.Run(1);
        Assert.Equal("Night:0.75 Sepia:0.25", Showing);
    }

    [Theory]
    [InlineData("Absent")]
    [InlineData("../LUT/Dusk")]
    public void LoadsNothingFromOutsideItsFolder(string name)
    {
        // The first filter starts with Dusk, so a failed load also has to clear the old texture.
        // The second name would lead back to an existing texture, yet it is refused like a missing
        // one.
        Lut.LoadTexture(Lut.Filters[0], name);
        Assert.Null(Lut.Filters[0].Texture);
        _game.Log.ExpectError($"Cant load LUT texture {name}");
    }

    [Fact]
    public void ClearsWhatEarlierCamerasDrewAndRestoresTheTelevision()
    {
        // The first camera paints the picture white, so the black pixel can only come from the
        // clearing on the second camera.
        _game.Get<Camera>("Camera").Rendering += () => _game.Get<Camera>("Camera").Clear(Color.White);
        var second = _game.Find("Second");
        second.AddComponent<ClearScreenOnPreRender>();
        _game.AssertPixels((640, 360, "#000000"));

        var filter = second.AddComponent<AnalogTvEffect>();
        var television = second.AddComponent<AnalogTvController>();
        (television.Distortion, television.CubicDistortion) = (0.2f, 0.3f);
        television.Save();
        (television.Distortion, television.CubicDistortion, television.Scale) = (1, 1, 2);
        // Save covers the two distortions but not the scale, so the scale keeps the 2 set
        // afterwards. The values are read from the filter, since restoring has to reach it too.
        television.Restore();
        Assert.Equal((0.2f, 0.3f, 2f), (filter.Distortion, filter.CubicDistortion, filter.Scale));
    }

    public void Dispose() => _game.Dispose();

    private void FadeTo(string name, float duration) =>
        Lut.CrossFadeLut(Assets.Load<Texture>($"LUT/{name}")!, duration, false, () => _ended.Add(name));
}
