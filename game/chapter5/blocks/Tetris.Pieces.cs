namespace Orvo.Pell;

public sealed partial class Tetris
{
    [Serialized]
    private Piece[] _pieces = null!;

    [Serialized]
    private Transform _spawner = null!;

    [Serialized]
    private Transform _groupContainer = null!;

    [Serialized]
    private Transform _nextDummy = null!;

    [Serialized]
    private Sprite _activeBlockSprite = null!;

    private Transform? _group;
    private Transform? _nextGroup;

    /// <summary>Puts a new piece at the top; it enters the grid when it first moves.</summary>
    private void SpawnStart()
    {
        _group = Chance.Pick(_pieces).Group.Instantiate(_groupContainer).Transform;
        _group.Position = _spawner.Position;
        _group.Rotation = _boardTransform.Rotation;
        MakeActive(_group);
        PreviewPiece();
    }

    /// <summary>Brings the previewed piece into play, and says whether there is room for it.</summary>
    private bool SpawnNext()
    {
        _group = _nextGroup!;
        _group.SetParent(_groupContainer, keepWorldPose: false);
        _group.Position = _spawner.Position;
        MakeActive(_group);
        PreviewPiece();
        return _grid.TryPlace(_group);
    }

    private void MakeActive(Transform group)
    {
        foreach (var block in group.Children)
            block.SceneObject.Require<SpriteRenderer>().Sprite = _activeBlockSprite;
    }

    private void PreviewPiece()
    {
        var piece = Chance.Pick(_pieces);
        _nextGroup = piece.Group.Instantiate(_nextDummy).Transform;
        _nextGroup.PositionXY = _nextDummy.PositionXY + _grid.ToWorld(piece.InsightOffset);
        _nextGroup.Rotation = _boardTransform.Rotation;
    }

    private void DestroyPieces()
    {
        foreach (var piece in _groupContainer.Children)
            piece.SceneObject.Destroy();
        _nextGroup?.SceneObject.Destroy();
        _group = _nextGroup = null;
        _grid?.Clear();
    }

    /// <summary>A kind of piece: an object whose children are its blocks, none of them above its origin.</summary>
    private sealed class Piece
    {
        [Serialized]
        private Template _group = null!;

        [Serialized]
        private Vector3 _insightOffset;

        public Template Group => _group;

        /// <summary>What centres it in the preview.</summary>
        public Vector2 InsightOffset => _insightOffset.XY;
    }
}
