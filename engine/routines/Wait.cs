namespace Orvo.Engine;

/// <summary>What a routine waits for before its next step. Waits keep no state of their own and can be shared.</summary>
public abstract class Wait
{
    public static Wait NextFrame { get; } = new Timed(0, false);
    public static Wait EndOfFrame { get; } = new Point(ResumePoint.EndOfFrame);
    public static Wait FixedStep { get; } = new Point(ResumePoint.FixedStep);

    internal virtual ResumePoint ResumesAt => ResumePoint.Frame;

    /// <summary>Waits some game time, and at least until the next frame.</summary>
    public static Wait Seconds(float seconds) => new Timed(Finite(seconds), false);

    public static Wait UnscaledSeconds(float seconds) => new Timed(Finite(seconds), true);

    /// <summary>Tests the condition at once, and then in each frame.</summary>
    public static Wait Until(Func<bool> condition) => new Condition(condition, true);

    /// <inheritdoc cref="Until"/>
    public static Wait While(Func<bool> condition) => new Condition(condition, false);

    /// <summary>Runs other steps as a part of the waiting routine, so that they stop with it.</summary>
    public static Wait For(IEnumerable<Wait> steps) => new Nested(steps);

    internal abstract bool IsOver(in Moment since);

    /// <summary>A time that a wait can end: one that is not a number, or is infinite, would hold it for ever.</summary>
    internal static float Finite(float seconds)
    {
        if (float.IsFinite(seconds))
            return seconds;
        Log.Warning($"a wait of {seconds} seconds is taken as none");
        return 0;
    }

    /// <summary>When a routine began to wait.</summary>
    internal readonly record struct Moment(int Frame, double Now, double UnscaledNow);

    internal sealed class Nested(IEnumerable<Wait> steps) : Wait
    {
        public IEnumerable<Wait> Steps => steps;

        internal override bool IsOver(in Moment since) => true;
    }

    private sealed class Timed(float seconds, bool unscaled) : Wait
    {
        // Frame times are sums of fractions, which must not miss a round duration by a hair.
        private const double Slack = 1e-6;

        internal override bool IsOver(in Moment since) =>
            Time.Frame > since.Frame
            && (unscaled ? Time.UnscaledNow - since.UnscaledNow : Time.Now - since.Now) + Slack >= seconds;
    }

    private sealed class Point(ResumePoint point) : Wait
    {
        internal override ResumePoint ResumesAt => point;

        internal override bool IsOver(in Moment since) => true;
    }

    private sealed class Condition(Func<bool> condition, bool awaited) : Wait
    {
        internal override bool IsOver(in Moment since) => condition() == awaited;
    }
}
