/*
 * Covers two ways money moves in the shop scene: the hero's search for a loot box, which earns it,
 * and the hole, which swallows it. Each test opens a ShopRig with one of the two scene texts and
 * records the events sent to Listener. It then starts the component, waits for the hero or the
 * digger to do the work, and checks money, events and positions together.
 */
namespace Orvo.Tests.Game;

public sealed class LootAndHoleTests
{
    private const string Search = """
        - name: Advert
          position: [3, 3]
        - name: Search
          components: [LootBoxSearch: { agent: Hero, heroClicker: Hero, pub: Advert, fsm: Listener, maxStepsBeforeLootbox: 3 }]
          children: [{ name: A, position: [-1, 0] }, { name: B, position: [1, 0] }, { name: C, position: [0, 1] }]
        """;

    /// <summary>
    /// The digging passes through the scene: on EVT_RemoveSoil, Digger enters Stroke, which calls
    /// RemoveSoil on Hole. Mouth, Pit, Heap and Pile start inactive, so a test can see when each is
    /// switched on.
    /// </summary>
    private const string Hole = """
        - name: Hole
          components:
            - ParticleEmitter: { emissionRate: 0 }
            - MoneyHole:
                { fsm: Listener, holeTrigger: Mouth, holeSoil: Soil, holeMask: Pit, moneyPile: Pile, finalMoneyPile: Heap,
                  spoonAnimator: Digger, soilFx: ., firstStepFX: Pit, firstStepPileDig: clicker/soil,
                  firstStepMoneySprite: clicker/pile-small, secondStepMoneySprite: clicker/pile-medium,
                  thirdStepMoneySprite: clicker/pile-large }
          children:
            - { name: Mouth, active: false }
            - { name: Pit, active: false }
            - { name: Heap, active: false }
            - { name: Pile, active: false, components: [SpriteRenderer] }
            - { name: Soil, components: [SpriteRenderer, SpriteColorEffect] }
            - name: Digger
              components:
                - Animator: { on: { Play: Scooping }, states: { Scooping: { length: 0.5, loop: true, rotation: [0, 40] } } }
                - StateMachine:
                    on: { EVT_RemoveSoil: Stroke }
                    states: { Poised: , Stroke: { do: [Call: { target: Hole, call: RemoveSoil }] } }
        """;

    /// <summary>
    /// One node pays 3, and the next yields the box event instead of money. He ends on B at (1, 0),
    /// and Advert has been brought from (3, 3) to the origin.
    /// </summary>
    [Fact]
    public void TheSearchCollectsAtOneNodeAndAsksForTheBoxAtTheNext()
    {
        using var rig = ShopRig.Open(Search);
        var events = rig.Game.RecordEvents("Listener");

        rig.Game.Get<LootBoxSearch>("Search").SetPath(rig.Game.Find("Search"));
        rig.Game.Run(15);

        Assert.Equal(["EVT_TakeLootBox"], events);
        Assert.Equal(3, rig.Money());
        rig.AssertAt("Hero", 1, 0);
        rig.AssertAt("Advert", 0, 0);
    }

    [Fact]
    public void WithNoBoxToFindHeGoesOnUntilStoppedAndNeverToWhereHeStands()
    {
        using var rig = ShopRig.Open(Search);
        var (search, events) = (rig.Game.Get<LootBoxSearch>("Search"), rig.Game.RecordEvents("Listener"));
        search.CanFindLootBox = false;
        search.SetPath(search.SceneObject);

        // Each node pays 3, so the total marks each arrival. The nodes lie at least 1.41 apart, so
        // a distance above 1 rules out picking the node he already stands on.
        for (var node = 1; node <= 20; node++)
        {
            var before = rig.At("Hero");
            rig.Game.RunUntil(() => rig.Money() == 3 * node);
            Assert.True(Vector2.Distance(before, rig.At("Hero")) > 1);
        }
        search.Stop();
        // Time enough to show that no more money comes in after Stop: 20 nodes at 3 each remain
        // 60.
        rig.Game.Run(6);

        Assert.Equal(60, rig.Money());
        Assert.Empty(events);
    }

    [Fact]
    public void TheHoleIsDugInFiveStrokesRisesWithTheMoneyAndTakesNoMoreThanItHolds()
    {
        using var rig = ShopRig.Open(Hole);
        var (hole, events) = (rig.Game.Get<MoneyHole>("Hole"), rig.Game.RecordEvents("Listener"));

        hole.Dig();
        Assert.Equal(2.4, rig.Game.RunUntil(() => rig.Game.Find("Mouth").IsActive), 0.1);
        rig.Game.Run(2);
        rig.AssertAt("Soil", 0, -0.6f);

        // The deposits add up to 1, 11 and 150, one total for each of the three pile sprites.
        foreach (var (amount, pile) in ((int, string)[])[(1, "small"), (10, "medium"), (139, "large")])
        {
            rig.Earn(amount);
            hole.AddMoney();
            Assert.Equal($"clicker/pile-{pile}", rig.Game.Get<SpriteRenderer>("Pile").Sprite!.Name);
        }
        rig.Game.Run(1);
        // At 150 the hole has room for 50 more. 1 - 50 / 169 is about 0.704, times 1.28 about
        // 0.901, so the soil has risen from -0.6 to about 0.30.
        rig.AssertAt("Soil", 0, -0.6f + (1 - 50f / 169) * 1.28f);

        rig.Earn(80);
        hole.AddMoney();
        // Of the 80 offered only 50 fit, which fills the hole at 200 and leaves 30 with the
        // player. Four deposits still give one first-money event and one sealing event.
        Assert.Equal(30, rig.Money());
        Assert.Equal(["EVT_SoilDigged", "EVT_FirstMoneyInHole", "EVT_HoleSealed"], events);
        Assert.True(rig.Game.Find("Heap").IsActive && !rig.Game.Find("Mouth").IsActive);
    }
}
