namespace Orvo.Tests.Support;

public sealed partial class TestGame
{
    /// <summary>Draws the game as it stands, without stepping it.</summary>
    public Surface Draw()
    {
        var surface = Surface.InMemory();
        surface.Draw();
        return surface;
    }

    /// <summary>Draws the game as it stands into a PNG file.</summary>
    public void Screenshot(string path)
    {
        using var surface = Draw();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, surface.ToPng());
    }

    /// <summary>Asserts the colours now seen at screen positions, to within a few steps of each channel.</summary>
    public void AssertPixels(params (int X, int Y, string Color)[] expected)
    {
        const float Tolerance = 4 / 255f;
        using var surface = Draw();
        foreach (var (x, y, text) in expected)
        {
            Assert.True(Color.TryParse(text, out var wanted));
            var seen = surface.PixelAt(x, y);
            var difference = new Vector3(seen.R - wanted.R, seen.G - wanted.G, seen.B - wanted.B);
            Assert.True(difference.Length() <= Tolerance, $"Expected {text} at ({x}, {y}), but saw {seen}.");
        }
    }
}
