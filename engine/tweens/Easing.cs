namespace Orvo.Engine;

public static class Easing
{
    /// <summary>The ease of a tween that names none.</summary>
    public const Ease Default = Ease.OutQuad;

    private const int FormsPerShape = 3;
    private const float BackPull = 1.70158f;
    private const float BounceSpan = 2.75f;

    /// <summary>The share of a change that is made at a progress from 0 to 1.</summary>
    public static float At(this Ease ease, float progress)
    {
        if (ease == Ease.Linear || progress is <= 0 or >= 1)
            return Maths.Clamp01(progress);

        // Each shape comes as In, Out and InOut; the last two are the first mirrored.
        var form = (ease - Ease.InSine) % FormsPerShape;
        var shape = ease - form;
        return form switch
        {
            0 => In(shape, progress),
            1 => 1 - In(shape, 1 - progress),
            _ => progress < 0.5f ? In(shape, 2 * progress) / 2 : 1 - In(shape, 2 - 2 * progress) / 2,
        };
    }

    /// <summary>Swings between start and end <paramref name="swings"/> times; an even number ends at the start.</summary>
    /// <param name="damping">From 0, where all swings are alike, to 1, where they die away.</param>
    /// <param name="ease">The ease of each swing.</param>
    public static Func<float, float> Flash(float swings, float damping, Ease ease = Ease.Linear) =>
        progress =>
        {
            var rest = ease.At(Swing(swings));
            return float.Lerp(ease.At(Swing(progress * swings)), rest, Maths.Clamp01(damping) * progress);
        };

    private static float Swing(float phase) => 1 - Math.Abs(1 - Maths.Wrap(phase, 2));

    private static float In(Ease shape, float t) =>
        shape switch
        {
            Ease.InSine => 1 - float.CosPi(t / 2),
            Ease.InQuad => t * t,
            Ease.InCubic => t * t * t,
            Ease.InExpo => float.Exp2(10 * (t - 1)),
            Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
            Ease.InBack => t * t * ((BackPull + 1) * t - BackPull),
            Ease.InElastic => float.Exp2(10 * (t - 1)) * float.CosPi((t - 1) * 20 / 3),
            _ => 1 - Fall(1 - t),
        };

    // A drop and three ever lower bounces, each a parabola about its highest point.
    private static float Fall(float t)
    {
        var time = t * BounceSpan;
        var (apex, height) = time switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 1 / 4f),
            < 2.5f => (2.25f, 1 / 16f),
            _ => (2.625f, 1 / 64f),
        };
        return 1 - height + (time - apex) * (time - apex);
    }
}
