namespace Orvo.Framework;

/// <summary>Stands in for the system's cursor, with a look that says what a press would do.</summary>
[NeedsRect]
public sealed class PointerCursor : Component
{
    [Serialized]
    private Sprite _idle = null!;

    [Serialized]
    private Sprite _clickable = null!;

    [Serialized]
    private Sprite _draggable = null!;

    [Serialized]
    private Sprite _dragging = null!;

    protected override void OnEnable() => Host.Display.CursorVisible = false;

    protected override void OnLateFrame()
    {
        var image = Require<Image>();

        // While the cursor is held in the centre, what is being dragged shows a hand of its own.
        image.Enabled = Host.Display.CursorLock != CursorLock.Centred;
        var look = image.Sprite = LookOverInterface() ?? _idle;
        image.RectTransform.Pivot = look.Pivot;
        Transform.PositionXY = Input.MousePosition;
    }

    private Sprite? LookOverInterface() =>
        Raycaster.GraphicAt(Input.MousePosition)?.SceneObject.FindAbove<Control>() switch
        {
            null or { IsInteractable: false } => null,
            Slider or ScrollView => Input.IsHeld() ? _dragging : _draggable,
            _ => _clickable,
        };
}
