namespace Orvo.Engine;

/// <summary>Tweens laid out on one stretch of time, which is played, looped and killed as a whole.</summary>
public sealed class TweenSequence : Tween
{
    private readonly List<(float Start, float End, Tween Tween)> _parts = [];
    private float _shownTime;

    internal TweenSequence(IDestroyable owner)
        : base(owner) { }

    /// <summary>Adds a tween after all that is there.</summary>
    public TweenSequence Then(Tween tween) => At(Duration, tween);

    public TweenSequence ThenWait(float seconds)
    {
        Duration += seconds;
        return this;
    }

    /// <summary>Adds a tween that starts a number of seconds into the sequence.</summary>
    public TweenSequence At(float start, Tween tween)
    {
        var end = start + tween.HandOver();
        _parts.Add((start, end, tween));
        Duration = Math.Max(Duration, end);
        return this;
    }

    private protected override void Measure() { }

    private protected override void Show(float progress)
    {
        var time = progress * Duration;
        if (time < _shownTime)
        {
            for (var i = _parts.Count - 1; i >= 0; i--)
                _parts[i].Tween.Rewind();
        }

        _shownTime = time;
        foreach (var (start, end, tween) in _parts)
        {
            if (time >= end)
                tween.Complete();
            else if (time >= start)
                tween.MoveTo(time - start);
        }
    }

    private protected override void WrapAround() => Show(1);
}
