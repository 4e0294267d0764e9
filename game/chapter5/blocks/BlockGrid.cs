namespace Orvo.Pell;

/// <summary>Which block stands in which cell. Row 0 is at the bottom, and pieces appear in an extra row on top.</summary>
internal sealed class BlockGrid(Transform board, Transform origin, Vector2 blockSize, int width, int height)
{
    private readonly Transform?[,] _cells = new Transform?[width, height + 1];

    /// <summary>The world position of the middle of the extra row.</summary>
    public Vector2 SpawnPosition => origin.PositionXY + ToWorld(blockSize * new Vector2(width / 2f, height + 0.5f));

    /// <summary>A displacement in the board's space, in the world's.</summary>
    public Vector2 ToWorld(Vector2 offset) => board.ToWorld(offset) - board.PositionXY;

    /// <summary>Enters a piece where it stands, unless it is out of bounds or in another's way.</summary>
    public bool TryPlace(Transform piece)
    {
        if (!IsGroupValidGrid(piece))
            return false;
        UpdateGroup(piece);
        return true;
    }

    /// <summary>Moves a piece by whole cells, if it fits there.</summary>
    public bool TryMove(Transform piece, int columns, int rows)
    {
        var before = piece.LocalPosition;
        piece.PositionXY += ToWorld(blockSize * new Vector2(columns, rows));
        if (TryPlace(piece))
            return true;
        piece.LocalPosition = before;
        return false;
    }

    /// <summary>Removes the lowest full row and lets the rows above it drop; false if no row is full.</summary>
    public bool TryDeleteFullRow()
    {
        for (var row = 0; row < height; row++)
        {
            if (!IsFull(row))
                continue;
            DeleteRow(row);
            for (var above = row + 1; above < height; above++)
                DecreaseRow(above);
            return true;
        }
        return false;
    }

    public void Clear() => Array.Clear(_cells);

    private (int Column, int Row) GetGridPos(Transform block)
    {
        var cells = (board.ToLocal(block.PositionXY) - board.ToLocal(origin.PositionXY)) / blockSize;
        return (Maths.Floor(cells.X), Maths.Floor(cells.Y));
    }

    private bool IsGroupValidGrid(Transform piece)
    {
        foreach (var block in piece.Children)
        {
            if (!IsValidGridTransform(block))
                return false;
        }
        return true;
    }

    private bool IsValidGridTransform(Transform block)
    {
        var (column, row) = GetGridPos(block);
        var isInside = column >= 0 && column < width && row >= 0 && row <= height;
        return isInside && (_cells[column, row] is not { } occupant || occupant.Parent == block.Parent);
    }

    private void UpdateGroup(Transform piece)
    {
        for (var column = 0; column < width; column++)
        {
            for (var row = 0; row <= height; row++)
            {
                if (_cells[column, row]?.Parent == piece)
                    _cells[column, row] = null;
            }
        }
        foreach (var block in piece.Children)
        {
            var (column, row) = GetGridPos(block);
            _cells[column, row] = block;
        }
    }

    private bool IsFull(int row) => Enumerable.Range(0, width).All(column => _cells[column, row] is not null);

    private void DeleteRow(int row)
    {
        for (var column = 0; column < width; column++)
        {
            _cells[column, row]!.SceneObject.Destroy();
            _cells[column, row] = null;
        }
    }

    private void DecreaseRow(int row)
    {
        for (var column = 0; column < width; column++)
        {
            _cells[column, row]?.PositionXY -= ToWorld(blockSize * Vector2.UnitY);
            (_cells[column, row - 1], _cells[column, row]) = (_cells[column, row], null);
        }
    }
}
