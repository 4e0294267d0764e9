/*
 * Checks where a roulette arrow comes to rest, which advert it names and which events it sends.
 * xUnit builds a new instance for each case: the constructor activates the wheel, steps once and
 * only then starts recording, so _events holds what follows the start. The tests wait for the
 * arrow to reach a slot, call StopRoulette or TryToLockArrowOnMillion, let time pass and compare
 * the outcome.
 */
namespace Orvo.Tests.Game;

public sealed class RouletteTests : IDisposable
{
    /// <summary>
    /// The filled roomPubs entry has index 1, the same number as the room given to the rig.
    /// </summary>
    private readonly DungeonRig _rig = new(
        """
        - name: Wheel
          active: false
          components:
            - Canvas
            - StateMachine: { variables: { PubGao: { SceneObject: null } } }
            - Roulette:
                { pubs: [S0, S1, S2, S3, S4], arrow: Needle, fsm: ., plungerSnapFsm: ., slowDownCurve: [[0, 0], [1, 1]],
                  roomPubs: [{}, { pubSprites: [clicker/slot-cola], pubContainers: [S0, S1, S2, S3, S4] }] }
          children:
            - { name: Needle }
            - { name: S0, position: [0, 0], components: [Image] }
            - { name: S1, position: [1, 0], components: [Image] }
            - { name: S2, position: [2, 0], components: [Image] }
            - { name: S3, position: [3, 0], components: [Image] }
            - { name: S4, position: [4, 0], components: [Image] }
        """,
        room: 1
    );

    private readonly List<string> _events;

    public RouletteTests()
    {
        Game.Find("Wheel").SetActive(true);
        Game.Step();
        _events = Game.RecordEvents("Wheel");
    }

    private TestGame Game => _rig.Game;
    private Roulette Wheel => Game.Get<Roulette>("Wheel");
    /// <summary>
    /// The slots sit at x 0 to 4, so a whole number here is the index of a slot.
    /// </summary>
    private float Arrow => Game.Find("Needle").Transform.LocalPosition.X;
    private string? Advert => Game.VariableOf<SceneObject>("Wheel", "PubGao").Value?.Name;

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(4, 3, 3, "EVT_OpenPub")]
    [InlineData(1, 0, 0, "EVT_OpenPub")]
    [InlineData(1, 2, 3, "EVT_RouletteCheat EVT_OpenPub")]
    [InlineData(4, 2, 1, "EVT_RouletteCheat EVT_OpenPub")]
    public void ItEndsWhereItWasStoppedUnlessThatIsTheMillion(int after, int stoppedOn, int end, string events)
    {
        // Slot 2 can be reached from both sides, so the slot seen first fixes the direction: a
        // stop on 2 coming from 1 ends on 3, and coming from 4 it ends on 1.
        Game.RunUntil(() => Arrow == after);
        Game.RunUntil(() => Arrow == stoppedOn);

        // Pressing again on the way changes nothing.
        for (var press = 0; press < 10; press++)
        {
            Wheel.StopRoulette();
            Game.Run(1);
        }

        Assert.Equal((end, $"S{end}", events), (Arrow, Advert, string.Join(' ', _events)));
    }

    [Theory]
    [InlineData(2, null, "EVT_MillionConfirmed")]
    [InlineData(4, "S4", "EVT_PubConfirmed EVT_OpenPub")]
    public void ThePlungerStopsItDeadUntilItIsEnabledAgain(int slot, string? advert, string events)
    {
        Game.RunUntil(() => Arrow == slot);
        Wheel.TryToLockArrowOnMillion();
        Game.Run(3);
        Assert.Equal((slot, advert, events), (Arrow, Advert, string.Join(' ', _events)));

        // Three seconds changed nothing, so reaching slot 0 from 2 or 4 shows that re-enabling set
        // the arrow moving again.
        Wheel.Enabled = false;
        Wheel.Enabled = true;
        Game.RunUntil(() => Arrow == 0);
    }

    [Fact]
    public void ThePlungerIsTooLateOnceTheArrowSlides()
    {
        Wheel.StopRoulette();
        // A fraction means the arrow is between slots, here on its way past the million to slot 3.
        Game.RunUntil(() => Arrow is > 2 and < 3);

        Wheel.TryToLockArrowOnMillion();
        Game.Run(2);

        Assert.Equal(["EVT_FailedConfirmed", "EVT_RouletteCheat", "EVT_OpenPub"], _events);
    }
}
