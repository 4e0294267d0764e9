/*
 * Runs a tween from 0 to 1 and turns each eased share into a colour for the sprite. One route
 * mixes hue, saturation and value, the other mixes the red, green and blue channels directly.
 */
namespace Orvo.Framework;

/// <summary>Moves the colour of the sprite on its object from one colour to another.</summary>
public sealed class SpriteColorInterpolation : Component
{
    private SpriteRenderer _sprite = null!;
    private ColorHSV _startColor;
    private ColorHSV _endColor;

    /// <summary>Goes by way of the hues in between, without wrapping round: red reaches blue through green.</summary>
    public void Interpolate(Color startColor, Color endColor, float duration, Ease ease)
    {
        (_startColor, _endColor) = (ColorHSV.From(startColor), ColorHSV.From(endColor));
        Run(duration, ease, share => ColorHSV.Lerp(_startColor, _endColor, share).ToColor());
    }

    /// <summary>
    /// Clamping the share keeps an ease that overshoots from leaving the range between the two
    /// colours.
    /// </summary>
    public void InterpolationRGB(Color startColor, Color endColor, float duration, Ease ease) =>
        Run(duration, ease, share => Color.Lerp(startColor, endColor, Maths.Clamp01(share)));

    protected override void OnCreate() => _sprite = Require<SpriteRenderer>();

    private void Run(float duration, Ease ease, Func<float, Color> colorAt) =>
        Tween.Between(this, 0f, 1f, duration, share => _sprite.Color = colorAt(share)).Eased(ease);

    /// <param name="Hue">From 0 to 1 round the colour wheel, starting at red.</param>
    private readonly record struct ColorHSV(float Hue, float Saturation, float Value, float Alpha)
    {
        private const float Sectors = 6;

        public static ColorHSV From(Color color)
        {
            var (r, g, b, alpha) = color;
            var value = Math.Max(r, Math.Max(g, b));
            var chroma = value - Math.Min(r, Math.Min(g, b));
            // Greys have no hue, and black would also divide by zero below. They get hue 0, so a
            // fade from white to blue passes through the hues from red onwards.
            if (chroma == 0)
                return new(0, 0, value, alpha);

            var sector =
                value == r ? (g - b) / chroma
                : value == g ? 2 + (b - r) / chroma
                : 4 + (r - g) / chroma;
            // The wrap brings negative sectors back into range: magenta (1, 0, 1) gives sector -1,
            // which becomes hue 5/6. Blue gives sector 4, hue 2/3.
            return new(Maths.Wrap(sector / Sectors, 1), chroma / value, value, alpha);
        }

        public static ColorHSV Lerp(ColorHSV from, ColorHSV to, float share) =>
            new(
                float.Lerp(from.Hue, to.Hue, share),
                float.Lerp(from.Saturation, to.Saturation, share),
                float.Lerp(from.Value, to.Value, share),
                float.Lerp(from.Alpha, to.Alpha, share)
            );

        public Color ToColor() => new(Channel(5), Channel(3), Channel(1), Alpha);

        private float Channel(int shift)
        {
            // Each shift places its channel's dip on the wheel. For pure red, shift 5 gives min(5,
            // -1), clamped to 0, so red stays full; shifts 3 and 1 both give 1, so green and blue
            // drop to 0.
            var sector = Maths.Wrap(shift + Hue * Sectors, Sectors);
            return Value * (1 - Saturation * Maths.Clamp01(Math.Min(sector, 4 - sector)));
        }
    }
}
