namespace Orvo.Pell;

internal static class DirectionExtensions
{
    extension(Direction direction)
    {
        /// <summary>The move of one tile that way; none for a value that is no direction.</summary>
        public Vector3 OneTile =>
            RoomManager.TileSize
            * direction switch
            {
                Direction.Up => Vector3.UnitY,
                Direction.Right => Vector3.UnitX,
                Direction.Down => -Vector3.UnitY,
                Direction.Left => -Vector3.UnitX,
                _ => Vector3.Zero,
            };
    }
}
