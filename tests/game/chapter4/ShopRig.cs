/*
 * Adds a money economy to a DungeonRig so that shop tests need to describe only their own props.
 * Open joins the bank's YAML and the props into one scene and gives the hero a ClickerHero; Earn
 * then pays money in and Money reads the balance back.
 */
namespace Orvo.Tests.Game;

/// <summary>Gives a <see cref="DungeonRig"/> an economy.</summary>
internal static class ShopRig
{
    /// <summary>
    /// The closing quotes set the margin, so the entries start at column zero. Props are appended
    /// as further entries of the same list and must start there too.
    /// </summary>
    private const string Bank = """
        - name: ClickerController
          components:
            - StateMachine: { variables: { MoneyAmount: 0 } }
            - TextLabel
            - ParticleEmitter: { emissionRate: 0 }
            - ClickerController:
                { maxMoney: 500, moneyText: ., maxCounterMaterial: gold, redFontMaterial: red, coinDestination: .,
                  clickFX: ., clickUIFX: ., emptyingRefAudioClip: Chap04_F2P_MoneyLeak }
            - Pool: { name: Coins, template: { name: Coin } }
            - Pool:
                name: EarningTexts
                template: { name: Earning, components: [EarningText: { text: Gain }], children: [{ name: Gain, components: [TextLabel] }] }
        - name: Gauge
        - { name: Listener, components: [StateMachine] }
        """;

    /// <param name="props">Objects for the hall. They may send their events to <c>Listener</c>.</param>
    public static DungeonRig Open(string props = "") =>
        new(
            $"{Bank}\n{props}",
            hero: "[ClickerHero: { normalRenderer: Body, agent: ., dummyIndicator: Gauge, handIndicator: Gauge, energyGauge: Gauge, smallGaugeTimeToEmpty: 999 }]"
        );

    public static int Money(this DungeonRig rig) => rig.Game.VariableOf<int>("ClickerController", "MoneyAmount").Value;

    /// <summary>
    /// Going through CollectMoney instead of writing MoneyAmount also brings up the floating
    /// earning text, which a shop test relies on.
    /// </summary>
    public static void Earn(this DungeonRig rig, int amount) =>
        rig.Game.Get<ClickerController>("ClickerController").CollectMoney(amount, default, default);
}
