/*
 * Drives the pointer bench with moves, presses and taps and reads the results from its labels and
 * transforms. The test framework makes a new instance for each case, so each starts with a fresh
 * game.
 */
namespace Orvo.Tests.Benches;

public sealed class PointerBenchTests : IDisposable
{
    private readonly TestGame _game = Bench.Open("BenchPointer");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheVirtualPositionGoesOnPastTheEdge()
    {
        var readout = _game.Get<TextLabel>("Readout");
        _game.Pointer.MoveTo(new(10, 300));
        _game.Step();
        // The pointer stops at 0 while the movement is -50, so the virtual position goes from 10
        // to 10 - 50 = -40.
        _game.Pointer.Send(new(InputKind.MouseMove, new(0, 300), Delta: new(-50, 0)));
        _game.Step();

        Assert.Equal(CursorLock.Confined, Host.Display.CursorLock);
        Assert.Equal("Mouse: 0, 300\nVirtual: -40, 300\nMouse X: -50", readout.Text);
    }

    [Theory]
    [InlineData(1, 90)]
    [InlineData(2, 0)]
    public void OnlyAPressOnTheLifebuoyTurnsItAndOnlyUntilTheRelease(float radius, float angle)
    {
        // The press is straight below (0, 0.4) and the drag ends to its right, a quarter turn. The
        // move after the release must add nothing.
        _game.PointAt(0, 0.4f - radius);
        _game.Pointer.Press();
        _game.Step();
        _game.PointAt(2, 0.4f);
        _game.Pointer.Release();
        _game.Step();
        _game.PointAt(-2, 2);

        Assert.Equal(angle, _game.Find("Lifebuoy").Transform.Rotation, 0.01);
    }

    [Fact]
    public void AClickShowsAWordForAThirdOfASecond()
    {
        var echo = _game.Get<TextLabel>("Echo");
        _game.Run(1);
        _game.Tap("Press");

        Assert.Equal("click", echo.Text);
        Assert.Equal(1 / 3d, _game.RunUntil(() => echo.Alpha == 0), 0.03);
    }
}
