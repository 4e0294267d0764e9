namespace Orvo.Engine;

/// <summary>
/// Something drawn in a rectangle. Below a <see cref="Engine.Canvas"/> it is drawn in the order of the hierarchy and
/// can catch the pointer; anywhere else it is sorted like a sprite. This base draws nothing.
/// </summary>
public abstract class Graphic(bool catchesPointer = true) : Renderer
{
    [Serialized]
    private Color _color = Color.White;

    [Serialized]
    private bool _catchesPointer = catchesPointer;

    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    public float Alpha
    {
        get => _color.A;
        set => _color.A = value;
    }

    public bool CatchesPointer
    {
        get => _catchesPointer;
        set => _catchesPointer = value;
    }

    public RectTransform RectTransform => (RectTransform)Transform;
    public Canvas? Canvas => SceneObject.FindAbove<Canvas>();

    /// <summary>What a control multiplies the colour by to show its state.</summary>
    internal Color StateTint { get; set; } = Color.White;

    internal override Rect LocalBounds => LocalRect;

    private protected Rect LocalRect => (Transform as RectTransform)?.Rect ?? default;

    public ValueTween<float> FadeTo(float alpha, Pace pace) =>
        Tween.To(this, () => Alpha, value => Alpha = value, alpha, pace);

    public ValueTween<Color> TintTo(Color color, Pace pace) =>
        Tween.To(this, () => Color, value => Color = value, color, pace);

    internal override bool IsShownBy(Camera camera) => Canvas is null && base.IsShownBy(camera);

    internal sealed override void Draw(Painter painter) => Draw(painter, 1);

    internal void Draw(Painter painter, float opacity)
    {
        var color = _color * StateTint * (Material?.Color ?? Color.White);
        if (color.A * opacity > 0)
            Paint(painter, color.WithAlpha(color.A * opacity));
    }

    internal override IReadOnlyList<RehearsedWay> WaysToRehearse => RehearsedWay.Any;

    internal sealed override void Rehearse(Painter painter, Recolouring colors) => Rehearse(painter, colors.Tint);

    /// <summary>Draws it as it may come to be drawn later, in the given colour.</summary>
    internal virtual void Rehearse(Painter painter, Color color) => Paint(painter, color);

    internal virtual void Paint(Painter painter, Color color) { }

    internal virtual bool Covers(Vector2 localPoint) => LocalRect.Contains(localPoint);
}
