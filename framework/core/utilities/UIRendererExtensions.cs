namespace Orvo.Utils;

/// <summary>Tells whether the corners of an interface rectangle are on the screen, as a camera sees them.</summary>
public static class UIRendererExtensions
{
    private const int Corners = 4;

    extension(RectTransform rect)
    {
        public int CountCornersVisibleFrom(Camera camera)
        {
            var screen = new Rect(Vector2.Zero, Screen.Size);
            var count = 0;
            for (var corner = 0; corner < Corners; corner++)
                count += screen.Contains(camera.WorldToScreen(rect.WorldCorner(corner))) ? 1 : 0;
            return count;
        }

        public bool IsFullyVisibleFrom(Camera camera) => rect.CountCornersVisibleFrom(camera) == Corners;

        public bool IsVisibleFrom(Camera camera) => rect.CountCornersVisibleFrom(camera) > 0;
    }
}
