/*
 * Tests the clicker economy of the dungeon: earning and spending money, the hero's energy, and
 * objects that are bought and then pay for clicks. DungeonRig starts the hero in the Hall, room 6,
 * and the props add a bank, an energy bar and a bush for sale. Tests act on the components
 * directly, let game time pass, then read the money variable, the counter's text or the bar's
 * width.
 */
using static Orvo.Tests.Game.DungeonRig;

namespace Orvo.Tests.Game;

public sealed class EconomyTests : IDisposable
{
    /// <summary>
    /// The figures in the tests come from here: the bank holds at most 22, the bush costs 10, pays
    /// for 2 clicks and recharges in 2 seconds, and walking empties the small gauge in 1 second.
    /// </summary>
    private readonly DungeonRig _rig = new(
        $$"""
        - name: Bank
          components:
            - StateMachine: { variables: { MoneyAmount: 0 } }
            - TextLabel
            - ParticleEmitter: { emissionRate: 0 }
            - ClickerController:
                { maxMoney: 22, moneyText: ., maxCounterMaterial: gold, maxMoneyTextId: Chap04_Thump, coinDestination: .,
                  clickFX: ., clickUIFX: ., emptyingRefAudioClip: Chap04_F2P_MoneyLeak, serialClickerNbClicks: 2 }
            - Pool: { name: Coins, template: { name: Coin } }
            - Pool: { name: EarningTexts, template: { name: Earning, components: [TextLabel] } }
            - Pool: { name: EnergyUpTexts, template: { name: EnergyUp } }
        - name: EnergyBar
        - { name: Hand, active: false }
        - name: Bush
          components:
            - ClickerObject:
                { idleTime: 2, maxClicks: 2, buyPrice: 10, normalGao: Bought, normalRenderer: Bought, shopRenderer: OnSale,
                  priceText: Price, localizer: Price, objectNameId: Chap04_Thump, buyEvent: {{Note("bought")}} }
          children:
            - { name: Bought, components: [SpriteRenderer: { sprite: dungeon/crates }, SpriteColorEffect] }
            - name: OnSale
              components: [SpriteRenderer: { sprite: dungeon/crates }]
              children: [{ name: Price, components: [TextLabel, DynamicLocalizer] }]
        """,
        hero: "[ClickerHero: { normalRenderer: Body, agent: ., dummyIndicator: Hand, handIndicator: Hand, energyGauge: EnergyBar, smallGaugeTimeToEmpty: 1 }]"
    );

    private TestGame Game => _rig.Game;
    private ClickerController Bank => ClickerController.Instance!;
    private ClickerHero Hero => Game.Get<ClickerHero>("Hero");
    private int Money => Bank.Require<StateMachine>().Variables.Find<int>("MoneyAmount")!.Value;
    private string Counter => Bank.Require<TextLabel>().Text;
    private float Energy => Game.Find("EnergyBar").Transform.LocalScale.X;

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void ClicksPayAndCountUpToTheCapWhichTheCounterChases()
    {
        LocalizationManager.LoadLocalizationFile();
        // The sixth click finds the bank at its maximum of 22, so it is refused and not counted in
        // NbMoneyClicks.
        var paid = Enumerable.Range(0, 6).Count(_ => Bank.TakeClick(0, 9, default, default));

        Assert.Equal((5, 22), (paid, Money));
        Assert.Equal(5, Game.VariableOf<int>("Director", "NbMoneyClicks").Value);
        Game.Run(1);
        Assert.Equal("8", Counter);
        Game.Run(2);
        Assert.Equal("22\n<material=gold>THUMP</material>", Counter);
        // A change of language must rewrite the counter at once. Language 0 is put back even when
        // the assertion fails.
        try
        {
            LocalizationManager.SetLanguage(1);
            Assert.Equal("22\n<material=gold>COGNEZ</material>", Counter);
        }
        finally
        {
            LocalizationManager.SetLanguage(0);
        }
    }

    [Fact]
    public void APriceIsPaidWholeOrNotAtAllAndAnExpenseAsFarAsItCanBe()
    {
        Earn(20);

        Assert.False(Bank.TryToSpend(21, default, false));
        Assert.True(Bank.TryToSpend(5, default, false));
        // Spend returns what it could not take: 30 asked of 15 leaves 15 unpaid, and 30 asked of
        // an empty bank leaves 30. TryToSpend returns whether it paid, and the refused 21 took
        // nothing.
        Assert.Equal(15, Bank.Spend(30, default, null));
        Assert.Equal((30, 0), (Bank.Spend(30, default, null), Money));
    }

    [Fact]
    public void AnExitLeaksTheMoneyAndRefillsTheEnergy()
    {
        Earn(20);
        _rig.PutHero(-3, -0.64f);
        var events = Game.RecordEvents("Cellar");

        _rig.Rooms.ExitRoom(0, false, false);
        Game.RunUntil(() => events.Contains("EVT_RoomStart"));

        Assert.Equal((0, "0", 1), (Money, Counter, Energy));
    }

    [Fact]
    public void WalkingExhaustsTheHeroUntilFiveClicksReviveHim()
    {
        var events = Game.RecordEvents("Hall/Story");
        _rig.Hero.Agent.MoveToPosition(_rig.Hero.Transform.Position + Vector3.UnitX * 4, true, true, null);
        Assert.InRange(Game.RunUntil(() => Hero.NoMoreEnergy), 0.95, 1.05);
        Assert.True(Game.Find("Hand").IsActive);

        for (var click = 0; click < 5; click++)
        {
            // Checked before each click, this shows that four clicks are not enough and that the
            // fifth revives him.
            Assert.True(Hero.NoMoreEnergy);
            Hero.OnClick();
        }
        Game.Run(1.2);

        Assert.Equal(["EVT_NoMoreEnergy", "EVT_EnergyRestored"], events);
        Assert.Equal(Color.White, _rig.Hero.Renderer!.Color);
        // The walk goes on after the revival and ends four units to the right of (0, -2), where
        // the rig put the hero.
        _rig.AssertAt("Hero", 4, -2);
    }

    [Theory]
    [InlineData(2, 30)]
    [InlineData(5, 1)]
    [InlineData(0, 1)]
    public void OnlyStepsOneToFourEnlargeTheGauge(int step, float capacity)
    {
        Hero.SetEnlargeStep(step);
        _rig.Hero.Agent.MoveToPosition(Vector3.Zero, true, true, null);
        Game.Run(0.5);

        // Half a second of walking takes 0.5 / 30, about 0.017, from the enlarged gauge, but half
        // of the small one that steps 0 and 5 leave in place.
        Assert.Equal(1 - 0.5f / capacity, Energy, 0.02f);
    }

    [Fact]
    public void AnObjectIsBoughtPaysForASeriesAndRechargesOnlyWhileItsRoomRuns()
    {
        var bush = Game.Get<ClickerObject>("Bush");
        Assert.Equal("Chap04_Thump\n<size=0.2>10<sprite=0></size>", Game.Get<TextLabel>("Price").Text);
        bush.Buy();
        Assert.False(bush.Owned);

        Earn(10);
        bush.Buy();
        // Buying brings the money from 10 to 0. Only two of these three clicks pay, and they bring
        // it back to 10.
        for (var click = 0; click < 3; click++)
            bush.OnClick();
        Assert.Equal(["bought"], _rig.Notes);
        Assert.Equal(10, Money);

        _rig.Rooms.FreezeCurrentRoom();
        // Three seconds exceed the recharge time but must not count while the room is frozen. One
        // second after the thaw is half of it, hence a saturation of 0.5; another 1.1 completes
        // it, and the next click pays 5.
        Game.Run(3);
        _rig.Rooms.UnFreezeCurrentRoom();
        Game.Run(1);
        Assert.Equal(0.5f, Game.Get<SpriteColorEffect>("Bought").Saturation, 0.02f);
        Game.Run(1.1);
        bush.OnClick();
        Assert.Equal(15, Money);

        bush.Reinit();
        Assert.False(bush.Owned);
        Assert.True(Game.Find("Price").IsActive);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnceTheEconomyIsOverOnlyWhatWasBoughtRemainsAndItPaysNoMore(bool isBought)
    {
        var bush = Game.Get<ClickerObject>("Bush");
        if (isBought)
            bush.Unlock();

        Bank.AllBehaviorsStopped = true;
        // Switching the object off and on again makes an unbought one stay away, while a bought
        // one returns but pays nothing.
        bush.SceneObject.SetActive(false);
        bush.SceneObject.SetActive(true);
        bush.OnClick();

        Assert.Equal((isBought, 0), (bush.SceneObject.IsActive, Money));
    }

    /// <summary>
    /// The amounts used stay below the bank's maximum of 22, so they arrive whole.
    /// </summary>
    private void Earn(int amount) => Bank.CollectMoney(amount, default, default);
}
