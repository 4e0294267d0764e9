namespace Orvo.Framework;

/// <summary>The marker over a puzzle in hint mode. It has a padlock for each hint, and opens the panel when clicked.</summary>
[NeedsRect]
public sealed class HintIndicator : Component, IPointerListener
{
    private const int PadlockCount = 5;

    [Serialized]
    private Sprite? _lockedPadlock;

    [Serialized]
    private Sprite? _unlockedPadlock;

    /// <summary>Holds five images: three for three hints, the first of which also serves alone, and a pair for two.</summary>
    [Serialized]
    private RectTransform _padlocks = null!;

    private Image[] _padLocks = [];
    private Image[] _currentPadlocks = [];

    public string KeyName { get; private set; } = "";

    public RectTransform Rect => (RectTransform)Transform;

    public bool Show
    {
        get => SceneObject.IsActiveSelf;
        set => SceneObject.SetActive(value);
    }

    public void Initialize(string keyName, int count)
    {
        KeyName = keyName;
        _currentPadlocks = count switch
        {
            1 => _padLocks[..1],
            2 => _padLocks[3..],
            3 => _padLocks[..3],
            _ => [],
        };
        foreach (var padlock in _padLocks)
            padlock.SceneObject.SetActive(_currentPadlocks.Contains(padlock));
        SetState(0);
    }

    public void SetState(int unlocked)
    {
        foreach (var (index, padlock) in _currentPadlocks.Index())
            padlock.Sprite = index < unlocked ? _unlockedPadlock : _lockedPadlock;
    }

    public override string? Check() =>
        _padlocks.Children.Length == PadlockCount ? null : $"padlocks must have {PadlockCount} children";

    void IPointerListener.OnPointer(PointerPhase phase, PointerData pointer)
    {
        if (phase == PointerPhase.Click)
            HintController.Instance?.ShowHints(this);
    }

    protected override void OnCreate() =>
        _padLocks = [.. _padlocks.Children.ToArray().Select(child => child.SceneObject.Require<Image>())];
}
