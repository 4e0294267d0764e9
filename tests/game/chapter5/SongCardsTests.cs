using System.Globalization;

namespace Orvo.Tests.Game;

public sealed class SongCardsTests
{
    private const float Sector = 360f / 7;

    private static SongCardsGame Puzzle => SongCardsGame.Instance!;

    [Fact]
    public void AWrongCardTurnsBackItselfAndThoseThatWereRight()
    {
        using var rig = Open();
        var turnedBack = Listen(rig, "Call", 4);

        Array.ForEach([2, 0, 1, 3, 1], Puzzle.SetCard);
        rig.Game.Run(10);

        Assert.Equal([2, 3, 0, 1, 1], turnedBack);
        Assert.Empty(rig.Events);
    }

    [Theory]
    [InlineData(2.5, 3)]
    [InlineData(2.9, 4)] // Too close to brake for the third sector.
    [InlineData(3.3, 4)]
    [InlineData(4.3, 5)]
    [InlineData(5.3, 6)]
    [InlineData(6.3, 7)]
    [InlineData(7.3, 8)]
    [InlineData(8.3, 9)]
    public void TheWheelStopsOnASectorAndTheDealStartsFromIt(float calledAfterSectors, int stop)
    {
        using var rig = Open();
        var wheel = rig.Game.Find("Wheel").Transform;
        var revealed = Listen(rig, "Sector", 7);
        rig.Game.Run(1.5 + (calledAfterSectors * Sector + 5) / 50);
        Array.ForEach([0, 1, 2, 3], Puzzle.SetCard);

        rig.Game.RunUntil(() => rig.Events is ["EVT_CardsSuccess"]);
        Assert.Equal((-5 - stop * Sector).NormalizeAngle360(), wheel.LocalRotation, 0.001);
        Assert.Equal(0, rig.Game.Find("Call0").Layer);

        Puzzle.PrepareSondGame();
        Assert.Equal(1.7, rig.Game.RunUntil(() => !rig.Shows("Wheel")), 0.1);
        Assert.Equal(Enumerable.Range(14 - stop, 7).Select(sector => sector % 7), revealed);
    }

    [Fact]
    public void OneWrongCardDropsThemAllAndSixRightOnesWin()
    {
        using var rig = Open();
        Puzzle.PrepareSondGame();
        rig.Game.Run(2);
        for (var i = 0; i < 6; i++)
            Place(rig, i == 5 ? 6 : i, i);
        Puzzle.CheckCardsOrder();
        rig.Game.Run(2);
        Assert.Equal(1, rig.Game.VariableOf<int>("Script", "SongGameNbFails").Value);
        Assert.All(Enumerable.Range(0, 7), i => Assert.InRange(rig.PositionOf($"Card{i}").Y, -2.1, -1.9));

        // A card that is taken out again frees its slot.
        Place(rig, 0, 1);
        for (var i = 0; i < 6; i++)
            Place(rig, i, i);
        Puzzle.CheckCardsOrder();

        Assert.Equal(["EVT_SongGameSuccess"], rig.Events);
        rig.Pick("Card0");
        Assert.False(InteractionController.Instance!.IsDragging);
    }

    // The cards go into the slots in this order; a card given a place of its own is left there first.
    [Theory]
    [InlineData("0 1 2 3 4 6", "")]
    [InlineData("0 1 2 3 4 6", "5@0.5")] // between two places
    [InlineData("0 1 2 3 6", "4@3")] // on another card
    [InlineData("6 5 4 3 2 1", "0@-2.4")]
    public void CardsThatFallOutAfterAWrongTryLandApartAndCanBeTaken(string slotted, string left)
    {
        using var rig = Open();
        Puzzle.PrepareSondGame();
        rig.Game.Run(2);
        foreach (var (card, x) in left.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Loose))
            DropLoose(rig, card, x);
        var cards = slotted.Split(' ').Select(int.Parse).ToList();
        for (var round = 0; round < 2; round++)
        {
            for (var slot = 0; slot < cards.Count; slot++)
                Place(rig, cards[(slot + round) % cards.Count], slot);
            Puzzle.CheckCardsOrder();
            rig.Game.Run(2);

            var lying = Enumerable.Range(0, 7).Select(i => rig.Game.Find($"Card{i}")).ToList();
            Assert.All(lying, card => Assert.InRange(card.Transform.Position.Y, -2.1, -1.9));
            foreach (var (one, other) in lying.SelectMany(one => lying.Where(other => other != one), (a, b) => (a, b)))
                Assert.False(Bounds(one).Overlaps(Bounds(other)), $"{one.Name} lies over {other.Name}");
            foreach (var card in lying)
            {
                rig.Pick(card.Path);
                Assert.Same(card, InteractionController.Instance!.CurrentPickable);
                rig.Release();
            }
        }

        static (int, float) Loose(string card) =>
            (
                int.Parse(card[..card.IndexOf('@')]),
                float.Parse(card[(card.IndexOf('@') + 1)..], CultureInfo.InvariantCulture)
            );

        static Rect Bounds(SceneObject card) => card.GetComponent<Collider2D>()!.Bounds;
    }

    private static void DropLoose(BeatGameRig rig, int card, float x)
    {
        rig.Pick($"Card{card}");
        rig.PointAt(new Vector2(x, -1));
        rig.Release();
        rig.Game.Run(1);
    }

    private static void Place(BeatGameRig rig, int card, int slot)
    {
        rig.Pick($"Card{card}");
        rig.PointAt(rig.PositionOf($"Frame{slot}") + new Vector2(0.1f));
        rig.Release();
        rig.Game.Run(0.2);
        Assert.Equal(rig.PositionOf($"Frame{slot}"), rig.PositionOf($"Card{card}"));
    }

    /// <summary>Collects the numbers of the machines of one kind in the order that they receive events.</summary>
    private static List<int> Listen(BeatGameRig rig, string kind, int count)
    {
        var receivers = new List<int>();
        foreach (var i in Enumerable.Range(0, count))
            rig.Game.Get<StateMachine>($"{kind}{i}").EventReceived += _ => receivers.Add(i);
        return receivers;
    }

    private static BeatGameRig Open()
    {
        return new BeatGameRig(
            $$"""
            - name: SongCardsGame
              components:
                - SongCardsGame:
                    { eventFSM: Script, wheel: Wheel, wheelSpeed: 50, commandLineGao: Lost, songCardsParentGao: Cards, inventory: Cards,
                      cardGameOrderedFSMs: [{{Each(4, i => $"Call{i}")}}], cardWheelOrderedFSMs: [{{Each(
                7,
                i => $"Sector{i}"
            )}}],
                      songCardFSMs: [{{Each(7, i => $"Card{i}")}}], slotsDummies: [{{Each(6, i => $"Frame{i}")}}],
                      snappedCardLayer: Pickable, unsnappedCardLayer: Pickable, cardSlotLayer: Hotspot }
            - { name: Floor, layer: Ground, position: [0, -3], components: [BoxCollider2D: { size: [20, 1] }, PhysicsSettings: { ignore: [[Pickable, Pickable]] }] }
            - { name: Calls, layer: Hotspot, children: [{{Each(
                4,
                i => $"{{ name: Call{i}, components: [StateMachine] }}"
            )}}] }
            - { name: Wheel, children: [{{Each(7, i => $"{{ name: Sector{i}, components: [StateMachine] }}")}}] }
            - { name: Frames, children: [{{Each(
                6,
                i => $"{{ name: Frame{i}, template: bandstand/slot, position: [{i - 2.5}, 1] }}"
            )}}] }
            - { name: Cards, children: [{{Each(7, Card)}}] }
            """
        );

        static string Each(int count, Func<int, string> item) =>
            string.Join(", ", Enumerable.Range(0, count).Select(item));

        static string Card(int i) =>
            $$"""{ name: Card{{i}}, template: bandstand/song-card, position: [{{(i == 5 ? 3 : i == 6 ? 2 : i - 3)}}, 0], components: [SongCard: { rightSlot: {{(i < 6 ? $"Frame{i}/Slot" : "null")}} }] }""";
    }
}
