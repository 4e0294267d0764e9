namespace Orvo.Framework;

public sealed partial class TimelineSequencer
{
    private const int FirstBeat = 1;

    private readonly Queue<int> _onBeatEventQueue = [];
    private int _beatNum;
    private double _barLateness;

    /// <param name="beatNum">From 1, which starts a bar, to 4.</param>
    public delegate void OnBeat(int beatNum);

    /// <summary>Raised for each beat, late in its frame.</summary>
    public event OnBeat? onBeat;

    /// <summary>Takes a beat from a timeline's signal.</summary>
    public void OnBeatCallback(int beatNum)
    {
        if (beatNum == FirstBeat && _playTiming == PlayTiming.NextBeatPattern)
            (_playTiming, _barLateness) = (PlayTiming.NextUpdate, _playableDirector.Lateness);

        // From the switching beat on, the beats are the new timeline's to give.
        if (_playTiming != PlayTiming.NextUpdate && onBeat is not null)
            _onBeatEventQueue.Enqueue(beatNum);
        _beatNum = beatNum;
    }

    public IEnumerable<Wait> WaitNextBeat() => WaitNumberOfBeats(1);

    public IEnumerable<Wait> WaitNextBeatPattern() => WaitForBeat(static beat => beat == FirstBeat);

    public IEnumerable<Wait> WaitNextOddBeat() => WaitForBeat(static beat => beat is 1 or 3);

    public IEnumerable<Wait> WaitNextEvenBeat() => WaitForBeat(static beat => beat is 2 or 4);

    /// <summary>Counts changes of the beat number, so several beats within one frame count as one.</summary>
    public IEnumerable<Wait> WaitNumberOfBeats(int nbBeats)
    {
        for (var counted = 0; counted < nbBeats; counted++)
        {
            var seen = _beatNum;
            while (_beatNum == seen)
                yield return Wait.NextFrame;
        }
    }

    private IEnumerable<Wait> WaitForBeat(Predicate<int> isAwaited)
    {
        yield return Wait.For(WaitNextBeat());
        while (!isAwaited(_beatNum))
            yield return Wait.NextFrame;
    }

    private void DeliverBeats()
    {
        while (_onBeatEventQueue.TryDequeue(out var beatNum))
            onBeat?.Invoke(beatNum);
    }
}
