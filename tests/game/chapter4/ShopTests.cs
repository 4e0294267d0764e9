using static Orvo.Tests.Game.DungeonRig;

namespace Orvo.Tests.Game;

public sealed class ShopTests
{
    [Theory]
    [InlineData("99.5")]
    [InlineData("100.5")]
    public void AnEntryShowsItsExactPriceChargesTheRoundedOneOnceAndCanBeRestocked(string price)
    {
        using var rig = OpenShop(price, "normalTransform: Bought");
        LocalizationManager.LoadLocalizationFile();
        LocalizationManager.SetLanguage(0);
        var (entry, label) = (rig.Game.Get<BuyUIObject>("Entry"), rig.Game.Get<TextLabel>("Price"));
        var onSale = (Text: $"{price}<sprite=1>", label.Transform.Position, Alpha: 1f);

        rig.Earn(99);
        entry.Buy();
        Assert.Equal(onSale, (label.Text, label.Transform.Position, label.Alpha));

        rig.Earn(151);
        entry.Buy();
        entry.Buy();
        rig.Game.Run(1);
        Assert.Equal((150, $"-{onSale.Text}", true), (rig.Money(), label.Text, label.SceneObject.IsActive));
        Assert.Equal(["bought"], rig.Notes);

        entry.Reinit();
        rig.Game.Run(1);
        Assert.Equal(onSale, (label.Text, label.Transform.Position, label.Alpha));
        Assert.True(label.SceneObject.IsActive && !rig.Game.Find("Bought").IsActive);
    }

    [Fact]
    public void APriceTakesTheDecimalMarkOfTheLanguageAndFollowsAChangeOfIt()
    {
        using var rig = OpenShop("499.99", "normalTransform: Bought");
        LocalizationManager.LoadLocalizationFile();
        var label = rig.Game.Get<TextLabel>("Price");
        try
        {
            LocalizationManager.SetLanguage(0);
            Assert.Equal("499.99<sprite=1>", label.Text);
            LocalizationManager.SetLanguage(1);
            Assert.Equal("499,99<sprite=1>", label.Text);
        }
        finally
        {
            LocalizationManager.SetLanguage(0);
        }
    }

    [Fact]
    public void AnEntryThatSellsAnotherObjectRevealsItAndGoesAway()
    {
        using var rig = OpenShop("10", "objToBuy: Crate");

        rig.Earn(10);
        rig.Game.Get<BuyUIObject>("Entry").Buy();
        rig.Game.Run(1.5);

        Assert.Equal("-10<sprite=1>", rig.Game.Get<TextLabel>("Crate").Text);
        Assert.True(rig.Game.Find("Crate").IsActive && !rig.Game.Find("Entry").IsActive);
    }

    [Fact]
    public void AnUnsoldEntryIsWithdrawnOnceTheEconomyIsOver()
    {
        using var rig = OpenShop("10", "normalTransform: Bought");
        var entry = rig.Game.Find("Entry");

        ClickerController.Instance!.AllBehaviorsStopped = true;
        entry.SetActive(false);
        entry.SetActive(true);

        Assert.False(entry.IsActive);
    }

    [Fact]
    public void AFloatingTextShowsWhatWasEarnedAndStartsAfreshEachTimeItIsTaken()
    {
        using var rig = ShopRig.Open();
        foreach (var amount in (int[])[3, 7])
        {
            rig.Earn(amount);
            var label = rig.Game.Get<TextLabel>("Gain");
            Assert.Equal((1, 0), (label.Alpha, label.Transform.LocalPosition.Y));

            rig.Game.Run(0.5);
            Assert.Equal($"+{amount}<sprite=0>", label.Text);
            Assert.Equal(0.5f, label.Alpha, 0.03f);

            rig.Game.Run(0.6);
            Assert.Equal((false, 0.5f), (label.SceneObject.IsActive, label.Transform.LocalPosition.Y));
        }
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void AFloatingIconFadesAfterAPauseAndComesBackOnlyIfLooped(bool looped, float alphaLater)
    {
        using var game = TestGame.With(
            $"- {{ name: Icon, components: [SpriteRenderer, FloatingIcon: {{ renderer: ., looped: {(looped ? "true" : "false")} }}] }}"
        );
        var icon = game.Get<SpriteRenderer>("Icon");

        game.Run(1);
        Assert.Equal(0.5f, icon.Alpha, 0.05f);
        game.Run(0.7);
        Assert.Equal(alphaLater, icon.Alpha);
    }

    [Fact]
    public void TheTermsScrollToTheirEndOnceInTenSeconds()
    {
        using var rig = ShopRig.Open(
            $$"""
            - name: Terms
              components: [Canvas, CGUButton: { scrollRect: Window, textUI: Clauses, scrollButton: ReadOn, onEndOfScrollEvent: {{Note(
                "read"
            )}} }]
              children:
                - { name: ReadOn, components: [Button] }
                - name: Window
                  rect: { size: [300, 100] }
                  components: [ScrollView: { content: Clauses }]
                  children: [{ name: Clauses, rect: { size: [300, 900] }, components: [TextLabel] }]
            """
        );
        var terms = rig.Game.Get<CGUButton>("Terms");

        terms.ScrollBack();
        terms.ScrollBack();

        Assert.Equal(10, rig.Game.RunUntil(() => rig.Notes.Count > 0), 0.05);
        Assert.Equal(["read"], rig.Notes);
        Assert.Equal(0, rig.Game.Get<ScrollView>("Window").VerticalPosition);
        Assert.False(rig.Game.Find("ReadOn").IsActive);
    }

    [Fact]
    public void TheTermsAreWrittenAgainWhenTheLanguageChanges()
    {
        using var rig = ShopRig.Open(
            """
            - name: Terms
              components: [Canvas, CGUButton: { scrollRect: Window, textUI: Clauses, scrollButton: ReadOn, nbContentLoop: 2 }]
              children:
                - { name: ReadOn, components: [Button] }
                - name: Window
                  components: [ScrollView: { content: Clauses }]
                  children:
                    - name: Clauses
                      components:
                        - TextLabel
                        - StateMachine:
                            on: { EVT_RefreshLanguage: Rewriting }
                            states:
                              Written:
                              Rewriting: { do: [Call: { target: "Terms:CGUButton", call: Refresh }], on: { FINISHED: Written } }
            """
        );
        LocalizationManager.LoadLocalizationFile();
        LocalizationManager.SetLanguage(0);
        rig.Game.Step();
        var clauses = rig.Game.Get<TextLabel>("Clauses");
        Assert.StartsWith("1. This game is free.", clauses.Text);

        LocalizationManager.SetLanguage(1);
        rig.Game.Step();

        Assert.StartsWith(LocalizationManager.GetLocalizedText("Chap04_CGUPrefix"), clauses.Text);
        Assert.EndsWith(LocalizationManager.GetLocalizedText("Chap04_CGUSuffix"), clauses.Text);
        Assert.DoesNotContain("This game is free", clauses.Text);
        LocalizationManager.SetLanguage(0);
    }

    private static DungeonRig OpenShop(string price, string sells) =>
        ShopRig.Open(
            $$"""
            - { name: Crate, active: false, components: [TextLabel] }
            - name: Entry
              components:
                - BuyUIObject:
                    { purchasingPrice: {{price}}, currencyIsDollar: true, changeOnlyPriceValue: true, shopTransform: OnSale,
                      priceText: Price, localizer: Price, buyEvent: {{Note("bought")}}, {{sells}} }
              children:
                - { name: Bought, active: false }
                - { name: OnSale, children: [{ name: Price, position: [0, 1], components: [TextLabel, DynamicLocalizer] }] }
            """
        );
}
