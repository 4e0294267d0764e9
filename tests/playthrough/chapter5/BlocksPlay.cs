/*
 * Places one piece per call of SteerPiece. Block positions become whole cells of a grid, every
 * sideways shift is scored by dropping the piece within that grid, and the cheapest shift is
 * clicked in. The pile is read afresh from the scene each time, so nothing is kept between calls.
 */
namespace Orvo.Tests.Playthrough;

/// <summary>Plays the falling blocks as they are seen: each piece goes where it lies lowest and covers no gap.</summary>
internal static class BlocksPlay
{
    private const int Columns = 5;
    private const int GapPenalty = 6;
    private static readonly Vector2 CaseSize = new(0.45f, 0.39f);

    public static void SteerPiece(Player player)
    {
        var pile = player.Game.Find("Pile").Transform;
        player.WaitUntil("a piece falls", () => pile.Children.Length > 0);
        var piece = pile.Children[^1];
        var falling = CellsOf(piece.SceneObject, pile);
        var landed = CellsOf(pile.SceneObject, pile).Except(falling).ToHashSet();

        // The shifts tried run from -2 to 2, and the first of equals wins, so a tie goes to the
        // left.
        var shift = Enumerable.Range(-2, Columns).MinBy(columns => Cost(Moved(falling, columns, 0), landed));
        for (var i = 0; i < Math.Abs(shift); i++)
            player.Click(shift < 0 ? "Buttons/Left" : "Buttons/Right");
        player.WaitUntil(
            "the piece has landed",
            () => Tetris.Instance!.State != MinigameState.Running || pile.Children[^1] != piece
        );
    }

    private static float Cost(List<Vector2> piece, HashSet<Vector2> landed)
    {
        if (!piece.TrueForAll(IsFree))
            return float.MaxValue;
        while (Moved(piece, 0, -1).TrueForAll(IsFree))
            piece = Moved(piece, 0, -1);
        // Only free cells directly under the piece count. A top in row 1 over one gap costs 1 + 6
        // = 7, so a gapless place with its top in row 6 is preferred.
        var gaps = Moved(piece, 0, -1).Except(piece).Count(IsFree);
        return piece.Max(cell => cell.Y) + GapPenalty * gaps;

        bool IsFree(Vector2 cell) => cell is { X: >= 0 and < Columns, Y: >= 0 } && !landed.Contains(cell);
    }

    private static List<Vector2> Moved(List<Vector2> cells, int columns, int rows) =>
        cells.ConvertAll(cell => cell + new Vector2(columns, rows));

    private static List<Vector2> CellsOf(SceneObject group, Transform pile) =>
        group
            .FindAllBelow<SpriteRenderer>()
            .ConvertAll(block => Vector2.Truncate(pile.ToLocal(block.Transform.PositionXY) / CaseSize));
}
