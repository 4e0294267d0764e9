namespace Orvo.Framework;

/// <summary>An object that a hint marker may appear over. In data its path alone will do.</summary>
public sealed class HintSource : IReadable<HintSource>
{
    [Serialized]
    private Renderer _renderer = null!;

    [Serialized]
    private bool _positionMarkerOnPivot;

    [Serialized]
    private Vector2 _offsetOnMarkerPosition;

    [Serialized]
    private int _layer;

    public Renderer Renderer => _renderer;

    /// <summary>Where its marker belongs, in the world.</summary>
    public Vector2 MarkerPosition =>
        _offsetOnMarkerPosition
        + (
            _positionMarkerOnPivot || _renderer is SpriteRenderer { Sprite: null }
                ? _renderer.Transform.PositionXY
                : _renderer.Bounds.Center
        );

    public static HintSource Read(DataNode node, DataReader reader) =>
        reader.Populate(new HintSource(), node.IsMap ? node : node.AsField("renderer"));

    public bool IsShowable(int hintLayer) => _renderer.IsVisible && _layer >= hintLayer;
}
