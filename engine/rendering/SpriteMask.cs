namespace Orvo.Engine;

/// <summary>
/// An unseen shape that renderers show inside or outside of, as their <see cref="Renderer.MaskInteraction"/> says. In
/// a sorting group it masks only that group.
/// </summary>
public sealed class SpriteMask : Component
{
    [Serialized]
    private Sprite? _sprite;

    /// <summary>When given, it masks only what is on and below these objects.</summary>
    [Serialized]
    private Transform[] _only = [];

    public Sprite? Sprite
    {
        get => _sprite;
        set => _sprite = value;
    }

    public Rect Bounds => (_sprite?.Bounds ?? default).Transformed(Transform.LocalToWorld);

    internal bool Affects(Renderer renderer) => MayAffect(renderer) && Bounds.Overlaps(renderer.Bounds);

    /// <summary>Whether it masks the renderer when the two overlap.</summary>
    internal bool MayAffect(Renderer renderer) => Reaches(renderer.Transform);

    /// <param name="shift">How far to move it, in the world, from where it is.</param>
    internal void Draw(Painter painter, Vector2 shift = default)
    {
        if (_sprite is null)
            return;
        painter.SetTransform(Transform.LocalToWorld * Matrix3x2.CreateTranslation(shift));
        painter.DrawSprite(_sprite, _sprite.Bounds, Color.White);
    }

    protected override void OnEnable() => Services.Get<Stage>().Masks.Add(this);

    protected override void OnDisable() => Services.Get<Stage>().Masks.Remove(this);

    private bool Reaches(Transform other)
    {
        foreach (var root in _only)
        {
            if (other.IsWithin(root))
                return true;
        }

        return _only is [] && (SortingGroup.Around(SceneObject) is not { } group || other.IsWithin(group.Transform));
    }
}
