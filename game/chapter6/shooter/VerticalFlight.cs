namespace Orvo.Pell;

/// <summary>The straight flight of the shooter's shots and bonuses.</summary>
internal static class VerticalFlight
{
    /// <summary>Moves for at least a frame, and on until a height is passed. A negative velocity goes down.</summary>
    public static IEnumerable<Wait> FlyCoroutine(Transform piece, float velocity, float limitY, Action arrived)
    {
        do
        {
            piece.PositionXY += new Vector2(0, velocity * Time.Delta);
            yield return Wait.NextFrame;
        } while (velocity < 0 ? piece.Position.Y > limitY : piece.Position.Y < limitY);
        arrived();
    }
}
