/*
 * Checks the puzzle of nine pieces and nine slots: where a displaced piece goes, and when success
 * is reported. Piece i starts at (i, -1) and slot i lies at (i, 1), so a position tells at once
 * whether a piece is home or in which slot. All moves go through `Drop`, which imitates one
 * complete drag.
 */
namespace Orvo.Tests.Game;

public sealed class NinecraftTests : IDisposable
{
    private static readonly int[] All = [.. Enumerable.Range(0, 9)];

    private readonly TestGame _game = TestGame.With(
        $$"""
        - template: interaction
        - { name: Bench, components: [StateMachine, NinecraftController: { fsm: ., pieceContainer: ., snapSound: Common_Pop }] }
        {{string.Join('\n', All.Select(i => $"- {{ name: Socket{i}, template: clicker/slot, position: [{i}, 1] }}"))}}
        {{string.Join(
            '\n',
            All.Select(i =>
                $"- {{ name: Piece{i}, template: clicker/piece, with: {{ index: {i} }}, position: [{i}, -1] }}"
            )
        )}}
        """
    );

    public void Dispose() => _game.Dispose();

    [Fact]
    public void APieceThatIsPushedOutGoesToWhereTheOtherCameFrom()
    {
        Drop(0, 4);
        Drop(1, 5);
        // Piece 0 comes from slot 4 and pushes piece 1 out of slot 5, so they swap.
        Drop(0, 5);
        _game.AssertAt("Piece1", 4, 1);

        // Piece 2 comes from its home, not from a slot, so piece 1 returns to its own home at (1,
        // -1).
        Drop(2, 4);
        _game.AssertAt("Piece1", 1, -1);

        Drop(2, 4);
        _game.AssertAt("Piece2", 4, 1);

        // Dropping outside a slot sends piece 0 home and frees slot 5, so piece 2 then has nobody
        // to push out.
        Drop(0, null);
        Drop(2, 5);
        _game.AssertAt("Piece0", 0, -1);
    }

    [Fact]
    public void OnlyNinePiecesInTheirOwnSlotsSucceedEvenWhenASwapPutsTheLastTwoRight()
    {
        var events = _game.RecordEvents("Bench");
        // Puts 0 and 1 in each other's slots and the rest in their own. Swapping 5 with 6 and back
        // must not succeed, while the last drop puts 0 right and, by the swap, 1 as well.
        foreach (var piece in All)
            Drop(piece, piece < 2 ? 1 - piece : piece);
        Drop(5, 6);
        Drop(5, 5);
        Assert.Empty(events);

        Drop(0, 0);

        Assert.Equal(["EVT_NinecraftSuccess"], events);
        Assert.Equal("clicker/bridge-fitted.1", _game.Get<SpriteRenderer>("Piece1").Sprite!.Name);
    }

    /// <summary>
    /// The drag must begin before the drop, as in play. A null slot stands for letting go
    /// elsewhere, and the 1.5 s let the pieces finish moving.
    /// </summary>
    private void Drop(int index, int? slot)
    {
        var piece = _game.Get<NinecraftPiece>($"Piece{index}");
        piece.OnBeginDrag();
        piece.OnAfterDrop(slot is null ? null : _game.Get<Hotspot>($"Socket{slot}"));
        _game.Run(1.5);
    }
}
