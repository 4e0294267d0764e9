/*
 * Checks what the drawing benches put on screen, by the state of their objects or by pixels. Each
 * test opens its own scene and disposes of the game at its end.
 */
namespace Orvo.Tests.Benches;

public sealed class DrawingBenchTests
{
    [Fact]
    public void TheSweepEndsAtThePointerAndItsLinesLastOneFrame()
    {
        using var game = Bench.Open("BenchBoxes");
        game.PointAt(3, 2);

        // Groups come in the order in which their colours are first met, and the expected counts
        // and middles below rely on that order.
        var lines = Scenes.FindAll<LineRenderer>().Where(line => line.IsRunning).GroupBy(line => line.Color).ToList();
        // A box has 12 edges; the second drawing is two boxes and the 4 lines that join them.
        Assert.Equal([12, 12 + 12 + 4, 12], lines.Select(drawing => drawing.Count()));
        // The sweep runs from (-3, 0) to the pointer at (3, 2), so its extent has its middle at
        // (0, 1).
        Vector2[] middles = [new(-3, 0), new(0, 1), new(0, 1)];
        foreach (var (drawing, middle) in lines.Zip(middles))
        {
            var ends = drawing.SelectMany(line => line.Points).ToList();
            Assert.Equal(
                0,
                Vector2.Distance(middle, (ends.Aggregate(Vector2.Min) + ends.Aggregate(Vector2.Max)) / 2),
                0.01
            );
        }
        // A diagonal in place of an edge would be longer than the side of the box.
        Assert.All(lines[2], edge => Assert.InRange(Vector2.Distance(edge.Points[0], edge.Points[1]), 0.1, 1.001));

        game.Find("Sweep").SetActive(false);
        game.Step();
        Assert.DoesNotContain(Scenes.FindAll<LineRenderer>(), line => line.IsRunning);
    }

    [Fact]
    public void TheSecondCameraIsSeenOnlyInThePreview()
    {
        using var game = Bench.Open("BenchRenderTarget");
        game.AssertPixels((700, 200, "#23808a"), (660, 200, "#10283a"));
    }

    [Fact]
    public void TheLabelWrapsAndFollowsItsParentAsFarAsTheEdgesOfTheView()
    {
        using var game = Bench.Open("BenchLabel");
        var (label, gull) = (game.Get<TextLabel>("Words"), game.Find("Gull").Transform);

        // Both positions are read together, so each label place is compared with the gull of the
        // same moment. A gull at 5 should leave the label at 3.9, and the last check proves that
        // the gull went beyond 5 on both sides.
        var places = game.Watch(12, () => (Words: label.Transform.Position.X, Gull: gull.Position.X));

        Assert.Equal(5, label.RectTransform.Rect.Width);
        Assert.All(places, at => Assert.Equal(Math.Clamp(at.Gull, -3.9f, 3.9f), at.Words, 0.1));
        Assert.True(places.Min(at => at.Gull) < -5 && places.Max(at => at.Gull) > 5);
    }
}
