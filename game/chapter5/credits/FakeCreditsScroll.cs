/*
 * Scrolls credits without end by raising one mover while its two stacked parts take turns at
 * jumping to the far end of the tape. OnCreate measures the parts, and the later distances rest on
 * those sizes. MoveCoroutine raises the mover while AutoScroll is on; the two GoTo routines halt
 * it first, then slide an eased distance. Leapfrog runs in each late frame and after each slide,
 * to keep the view covered.
 */
namespace Orvo.Pell;

/// <summary>An endless tape of credits: two parts that leapfrog each other as their mover scrolls.</summary>
public sealed partial class FakeCreditsScroll : Component
{
    private const int PartCount = 2;

    /// <summary>The halves of the loop, top first, each placed by its bottom edge.</summary>
    [Serialized]
    private Transform[] _scrollParts = [];

    [Serialized]
    private Transform _mover = null!;

    [Serialized]
    private Camera _refCamera = null!;

    [Serialized]
    private Transform _bottomRef = null!;

    private readonly float[] _partSizes = new float[PartCount];
    private bool _isInitialized;
    private float _scrollFullSize;
    private Routine? _moving;
    private Routine? _goingTo;

    /// <summary>Whether it scrolls by itself.</summary>
    public bool AutoScroll { get; private set; }

    private float ViewTop => _refCamera.Transform.Position.Y + _refCamera.OrthographicSize;
    private float ViewBottom => _refCamera.Transform.Position.Y - _refCamera.OrthographicSize;

    public void FirstStart()
    {
        TakeOver(autoScroll: true);
        SetAccelerate(FirstStartTime);
        Restart(ref _moving, MoveCoroutine());
    }

    public void SetAutomaticMode()
    {
        // A tape already on automatic keeps its speed and its routine; a manual one may have had
        // its loop stopped, so Resume starts it again.
        if (AutoScroll)
            return;
        TakeOver(autoScroll: true);
        Resume();
    }

    public void SetManuelMode()
    {
        TakeOver(autoScroll: false);
        _moving?.Stop();
    }

    public void GoToDummy(Transform destTrans, float manualSpeed) =>
        Restart(ref _goingTo, GoToPointCoroutine(destTrans, manualSpeed));

    public void GoMoverTo(Transform destTrans, float manualSpeed) =>
        Restart(ref _goingTo, GoMoverToCoroutine(destTrans, manualSpeed));

    /// <summary>Brings a marker on the tape to height 0, by the shorter way round.</summary>
    public IEnumerable<Wait> GoToPointCoroutine(Transform destTrans, float manualSpeed)
    {
        yield return Halt();
        yield return Wait.For(SlideCoroutine(ComputeDisplacementToFaceZero(destTrans.Position), manualSpeed));

        var loops = _mover.Position.Y / _scrollFullSize;
        // Keeps the mover's height within one loop without moving the tape: with a loop of 20, a
        // mover at 50 is 2.5 loops up, is shifted by -60 and ends at -10.
        if (Math.Abs(loops) >= 1)
            ShiftMoverAlone(-MathF.Ceiling(loops) * _scrollFullSize);
        Leapfrog();
    }

    /// <summary>Brings the mover level with a fixed marker, by the shorter way round.</summary>
    public IEnumerable<Wait> GoMoverToCoroutine(Transform destTrans, float manualSpeed)
    {
        yield return Halt();
        // Takes off whole loops unseen, so that at most half a loop is left to slide: with a loop
        // of 20, a gap of 45 becomes 5.
        ShiftMoverAlone(MathF.Round(Gap() / _scrollFullSize) * _scrollFullSize);
        yield return Wait.For(SlideCoroutine(Gap(), manualSpeed));
        Leapfrog();

        float Gap() => destTrans.Position.Y - _mover.Position.Y;
    }

    /// <summary>
    /// From half a loop away, the marker goes on to a whole loop instead of back to 0, as both show
    /// the same stretch of tape. With a loop of 20, a height of 4 gives -4, but 14 gives +6.
    /// </summary>
    public float ComputeDisplacementToFaceZero(Vector3 targetPos) =>
        Math.Abs(targetPos.Y) < _scrollFullSize / 2
            ? -targetPos.Y
            : MathF.CopySign(_scrollFullSize, targetPos.Y) - targetPos.Y;

    public int GetNextIdx(int index) => (index + 1) % _scrollParts.Length;

    public int GetPreviousIdx(int index) => (index + _scrollParts.Length - 1) % _scrollParts.Length;

    public override string? Check() => _scrollParts.Length == PartCount ? null : "the loop needs two parts";

    protected override void OnCreate()
    {
        // Needs the tape's top edge at the top of the view. With that at 5, the reference at -17
        // and the parts at -7 and -17, the loop is 22 and the sizes are 12 and 10.
        _scrollFullSize = ViewTop - _bottomRef.Position.Y;
        _partSizes[1] = HeightOf(0) - HeightOf(1);
        _partSizes[0] = _scrollFullSize - _partSizes[1];
        TakeOver(autoScroll: false);
    }

    protected override void OnStart() => _isInitialized = true;

    protected override void OnEnable()
    {
        if (_isInitialized)
            Resume();
    }

    protected override void OnLateFrame() => Leapfrog();

    protected override void OnDisable()
    {
        Audio.Stop(RewindLoopSound);
        _pitching?.Stop();
        SetPitch(1);
    }

    private static void Raise(Transform moved, float rise) => moved.Position += new Vector3(0, rise, 0);

    private float HeightOf(int part) => _scrollParts[part].Position.Y;

    private void Restart(ref Routine? routine, IEnumerable<Wait> steps)
    {
        routine?.Stop();
        routine = StartRoutine(steps);
    }

    private void TakeOver(bool autoScroll)
    {
        AutoScroll = autoScroll;
        GetComponent<Animator>()?.Enabled = false;
    }

    private void Resume()
    {
        SetNormalAccelerate(playStopSound: false);
        Restart(ref _moving, MoveCoroutine());
    }

    /// <summary>
    /// MoveCoroutine idles as soon as AutoScroll is off. The ramp is returned for callers to wait
    /// on, so LerpSpeed must have set it.
    /// </summary>
    private Routine Halt()
    {
        TakeOver(autoScroll: false);
        LerpSpeed(0, SpeedChangeTime);
        return _ramping!;
    }

    /// <summary>
    /// A jump spans one whole loop. With sizes 12 and 10 and the view's bottom at -5, a lower part
    /// that has risen to -5 sends the upper one from 5 to -17. Parts shorter than the view would be
    /// seen jumping.
    /// </summary>
    private void Leapfrog()
    {
        var top = HeightOf(1) > HeightOf(0) ? 1 : 0;
        var bottom = GetNextIdx(top);
        if (HeightOf(bottom) >= ViewBottom)
            Raise(_scrollParts[top], HeightOf(bottom) - _partSizes[top] - HeightOf(top));
        else if (HeightOf(top) + _partSizes[top] <= ViewTop)
            Raise(_scrollParts[bottom], HeightOf(top) + _partSizes[top] - HeightOf(bottom));
    }

    private void ShiftMoverAlone(float rise)
    {
        Raise(_mover, rise);
        foreach (var child in _mover.Children)
            Raise(child, -rise);
    }

    private IEnumerable<Wait> MoveCoroutine()
    {
        while (true)
        {
            yield return Yielders.EndOfFrame;
            if (AutoScroll)
                Raise(_mover, _currentSpeed * Time.Delta);
        }
    }

    private IEnumerable<Wait> SlideCoroutine(float displacement, float speed)
    {
        var (start, duration, covered) = (Time.Now, Math.Abs(displacement) / speed, 0f);
        for (var progress = Maths.Progress(0, duration); progress < 1; )
        {
            yield return Yielders.EndOfFrame;
            progress = Maths.Progress((float)(Time.Now - start), duration);
            // Smoothstep: half the time covers half the way, with a slow start and end. Adding
            // only what is new since the last frame keeps other shifts of the mover intact.
            var due = displacement * progress * progress * (3 - 2 * progress);
            Raise(_mover, due - covered);
            covered = due;
        }
    }
}
