namespace Orvo.Engine;

/// <summary>Something that cameras draw.</summary>
public abstract class Renderer : Sortable
{
    [Serialized]
    private Material? _material;

    [Serialized]
    private MaskInteraction _maskInteraction;

    [Serialized]
    private bool _additive;

    private int? _lastVersion;

    private protected Renderer() { }

    /// <summary>Raised when it enters the view of a first camera, and when it leaves the last or is disabled.</summary>
    public event Action<bool>? VisibilityChanged;

    public Material? Material
    {
        get => _material;
        set => _material = value;
    }

    public MaskInteraction MaskInteraction
    {
        get => _maskInteraction;
        set => _maskInteraction = value;
    }

    /// <summary>The upright rectangle around it, in world space.</summary>
    public virtual Rect Bounds => LocalBounds.Transformed(Transform.LocalToWorld);

    /// <summary>Whether its bounds were in the view of a camera in the last frame.</summary>
    public bool IsVisible { get; private set; }

    /// <summary>Whether it adds its light to what is behind it instead of covering that.</summary>
    internal bool IsAdditive => _additive;

    internal bool IsStill { get; private set; } = true;
    internal abstract Rect LocalBounds { get; }

    /// <summary>Draws it on a canvas that is in the object's own units.</summary>
    internal abstract void Draw(Painter painter);

    /// <summary>The ways in which it may come to be drawn, each of which is rehearsed: by default, in its own colours.</summary>
    internal virtual IReadOnlyList<RehearsedWay> WaysToRehearse => RehearsedWay.InItsColours;

    /// <summary>Draws it as it may come to be drawn later, whatever it shows now, in the given colours where it can.</summary>
    internal virtual void Rehearse(Painter painter, Recolouring colors) => Draw(painter);

    internal virtual bool IsShownBy(Camera camera) =>
        camera.CullingMask.Contains(SceneObject.Layer) && camera.VisibleArea.Overlaps(Bounds);

    internal void FollowVisibility(bool isVisible)
    {
        var version = Transform.Version;
        IsStill = version == (_lastVersion ?? version);
        _lastVersion = version;
        if (isVisible == IsVisible)
            return;

        IsVisible = isVisible;
        Guard.Call(this, isVisible, static (renderer, isVisible) => renderer.VisibilityChanged?.Invoke(isVisible));
    }

    protected override void OnEnable() => Services.Get<Stage>().Renderers.Add(this);

    protected override void OnDisable()
    {
        Services.Get<Stage>().Renderers.Remove(this);
        FollowVisibility(false);
    }
}
