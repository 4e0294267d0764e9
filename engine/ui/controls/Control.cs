/*
 * Keeps hover and press flags from the pointer phases it is sent, and passes the phases on to the
 * subclass's Answer only while the control and the groups above it allow it. Separately, the end
 * of each frame turns those flags into a tint, a sprite and a scale through ShowState. A subclass
 * that overrides OnLateFrame or OnDisable must call the base method, or this feedback stops or is
 * left behind.
 */
namespace Orvo.Engine;

/// <summary>A part of the interface that answers the pointer, and shows on a graphic that it does.</summary>
[NeedsRect]
public abstract class Control : Component, IPointerListener
{
    private const float GrowthPerSecond = 0.6f;

    [Serialized]
    private bool _interactable = true;

    [Serialized]
    private Graphic? _targetGraphic;

    [Serialized]
    private Color _hoverColor = Color.White;

    [Serialized]
    private Color _pressedColor = new(0.82f, 0.82f, 0.82f);

    [Serialized]
    private Color _disabledColor = new(0.6f, 0.6f, 0.6f);

    [Serialized]
    private Sprite? _hoverSprite;

    [Serialized]
    private Sprite? _pressedSprite;

    [Serialized]
    private float _hoverScale = 1;

    [Serialized, SoundGroup]
    private string _hoverSound = "";

    [Serialized, SoundGroup]
    private string _clickSound = "";

    private bool _isHovered;
    private bool _isPressed;

    /// <summary>The control's own switch, which gives it its disabled colour when it is off.</summary>
    public bool Interactable
    {
        get => _interactable;
        set => _interactable = value;
    }

    /// <summary>Whether it answers: it is switched on, and so is every canvas group above it.</summary>
    public bool IsInteractable => _interactable && GroupsAllow(SceneObject);

    /// <summary>The graphic that shows its state; by default the one on its own object.</summary>
    public Graphic? TargetGraphic => _targetGraphic ??= GetComponent<Graphic>();

    public Color DisabledColor
    {
        get => _disabledColor;
        set => _disabledColor = value;
    }

    void IPointerListener.OnPointer(PointerPhase phase, PointerData pointer)
    {
        // The flags follow the pointer even while the control is off, so an Exit or Release that
        // comes then still clears them, and switching it on again shows the true state.
        if (phase is PointerPhase.Enter or PointerPhase.Exit)
            _isHovered = phase == PointerPhase.Enter;
        if (phase is PointerPhase.Press or PointerPhase.Release)
            _isPressed = phase == PointerPhase.Press;
        if (!IsInteractable)
            return;

        if (phase == PointerPhase.Enter && pointer.Id == PointerData.MouseId)
            Audio.Play(_hoverSound);
        else if (phase == PointerPhase.Click)
            Audio.Play(_clickSound);
        Answer(phase, pointer);
    }

    private protected abstract void Answer(PointerPhase phase, PointerData pointer);

    /// <summary>
    /// Unscaled time lets the growth go on while game time is stopped. At 0.6 a second, growing
    /// from 1 to 1.3 takes half a second.
    /// </summary>
    protected override void OnLateFrame() => ShowState(GrowthPerSecond * Time.UnscaledDelta);

    protected override void OnDisable()
    {
        // With both flags cleared, the infinite step takes the scale straight back to 1, since no
        // later frame will finish the movement.
        _isHovered = _isPressed = false;
        ShowState(float.PositiveInfinity);
    }

    /// <summary>
    /// Climbs to the root and stops at the first running group that is switched off; a group that
    /// is not running is ignored.
    /// </summary>
    private static bool GroupsAllow(SceneObject? node) =>
        node is null
        || node.GetComponent<CanvasGroup>() is not { IsRunning: true, Interactable: false } && GroupsAllow(node.Parent);

    private void ShowState(float growth)
    {
        var isAnswering = (_isHovered || _isPressed) && IsInteractable;
        // The first match wins, so pressed beats hovered. Only the control's own switch gives the
        // disabled colour; under a switched-off group it shows plain white.
        var (tint, sprite) =
            !_interactable ? (_disabledColor, null)
            : !isAnswering ? (Color.White, null)
            : _isPressed ? (_pressedColor, _pressedSprite)
            : (_hoverColor, _hoverSprite);
        TargetGraphic?.StateTint = tint;
        (TargetGraphic as Image)?.StateSprite = sprite;
        // A hover scale of exactly 1 leaves the transform's scale to others; any other value
        // overwrites it each time.
        if (_hoverScale == 1)
            return;

        var scale = Maths.MoveTowards(Transform.LocalScale.X, isAnswering && !_isPressed ? _hoverScale : 1, growth);
        Transform.LocalScale = new Vector3(scale, scale, 1);
    }
}
