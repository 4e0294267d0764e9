/*
 * Sets chosen axes of a local scale through a changed copy, so the other axes keep their values.
 */
namespace Orvo.Pell;

internal static class ScaleExtensions
{
    extension(Transform transform)
    {
        public void SetScaleX(float scale) => transform.LocalScale = transform.LocalScale with { X = scale };

        public void SetScaleXY(float scale) =>
            transform.LocalScale = transform.LocalScale with { X = scale, Y = scale };
    }
}
