/*
 * Scrolls a root rectangle upwards and sends it back to its starting height once it passes a
 * limit. Pause and Resume only set a flag; OnFrame eases the speed towards the matching target.
 * Each start or enabling goes through StartOver, whose coroutine measures the content a frame
 * later and sets the limit.
 */
namespace Orvo.Framework;

/// <summary>Rolls credits up the screen over and over, and can ease them to a stop and back.</summary>
public sealed class Credits : Component
{
    [Serialized]
    private float _scrollSpeed = 1;

    [Serialized]
    private float _pauseDuration = 0.1f;

    [Serialized]
    private float _resumeDuration = 0.2f;

    [Serialized]
    private float _loopOffset = 100;

    [Serialized]
    private RectTransform _root = null!;

    [Serialized]
    private RectTransform? _partA;

    [Serialized]
    private RectTransform? _partB;

    private float _currentSpeed;
    private float _scrollVelocity;
    private float _startPosY;
    /// <summary>
    /// Infinite until the layout has been measured, so the credits can't wrap too early.
    /// </summary>
    private float _maxPosY = float.PositiveInfinity;
    private bool _isInitialized;
    private bool _isStopping;

    private float PosY
    {
        get => _root.AnchoredPosition.Y;
        set => _root.AnchoredPosition = _root.AnchoredPosition with { Y = value };
    }

    public void Pause() => _isStopping = true;

    public void Resume() => _isStopping = false;

    public void SmoothStop() => Pause();

    public void SmoothStart() => Resume();

    protected override void OnStart()
    {
        _startPosY = PosY;
        _isInitialized = true;
        StartOver();
    }

    protected override void OnEnable()
    {
        // The first enabling comes before OnStart has recorded the starting height, so OnStart
        // makes that first call itself.
        if (_isInitialized)
            StartOver();
    }

    protected override void OnFrame()
    {
        // A duration of 0 or less skips the damping and takes the target speed at once.
        var (target, duration) = _isStopping ? (0, _pauseDuration) : (_scrollSpeed, _resumeDuration);
        _currentSpeed =
            duration > 0
                ? Maths.SmoothDamp(
                    _currentSpeed,
                    target,
                    ref _scrollVelocity,
                    duration,
                    float.PositiveInfinity,
                    Time.Delta
                )
                : target;
        var next = PosY + _currentSpeed * Time.Delta;
        // The wrap returns to the exact start and drops any distance beyond the limit.
        PosY = next < _maxPosY ? next : _startPosY;
    }

    private void StartOver()
    {
        Resume();
        PosY = _startPosY;
        StartRoutine(LayoutCoroutine());
    }

    private IEnumerable<Wait> LayoutCoroutine()
    {
        yield return Wait.NextFrame;
        Layout.Rebuild(_root);
        var height = (_partA?.Rect.Height ?? 0) + (_partB?.Rect.Height ?? 0);
        var spacing = _root.SceneObject.GetComponent<VerticalLayout>()?.Spacing ?? 0;
        // With offset 100, spacing 20, position 0, parts totalling 1500 and a frame height of
        // 1080, the limit is 2700. An unset part adds 0.
        _maxPosY = _loopOffset + spacing + PosY + height + ReferenceFrame.Height;
    }
}
