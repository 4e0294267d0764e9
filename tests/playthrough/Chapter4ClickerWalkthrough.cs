/*
 * Plays Chapter4Clicker, where the way forward is bought with money earned by clicking. Buy calls
 * Earn, which clicks an object in the current room until the price is held, and then clicks the
 * ware. WalkUntil covers the stretches in which the hero moves by himself and may tire, and
 * WalkUntilIn uses it to wait for the next room. Watch sets OneVoice and SaidLines on the player
 * for the run.
 */
using Orvo.Pell;

namespace Orvo.Tests.Playthrough;

public sealed class Chapter4ClickerWalkthrough : Walkthrough
{
    /// <summary>An unhurried player's time between clicks, at which no price may take a minute to earn.</summary>
    private const double ClickPause = 0.3;
    /// <summary>
    /// In seconds. With 0.3 seconds a click, Earn makes up to 200 clicks and fails if the money is
    /// still short after them.
    /// </summary>
    private const double LongestGrind = 60;
    private const int ClicksToRevive = 5;
    /// <summary>
    /// WalkUntil throws after the fifth collapse, so the goal must be reached with four revivals at
    /// most.
    /// </summary>
    private const int MostRevivals = 5;

    /// <summary>
    /// The codes are walked one after another in this order, each plate being one step.
    /// </summary>
    private static readonly string[][] PromoCodes =
    [
        ["Star", "Grapnel", "Fish", "Moon"],
        ["Moon", "Grapnel", "Star", "Fish"],
        ["Grapnel", "Fish", "Moon", "Star"],
    ];

    public override string Scene => "Chapter4Clicker";

    public override Stage[] Stages =>
        [
            new("Buy the way out", BuyTheWayOut),
            new("Open the loot box", OpenTheLootBox),
            new("Climb the paywall", ClimbThePaywall),
            new("Craft the bridge", CraftTheBridge),
            new("Enter the promo codes", EnterThePromoCodes),
            new("Win the million", WinTheMillion),
        ];

    protected override void Watch(Player player)
    {
        OneVoice.Watch(player);
        SaidLines.Watch(player);
    }

    private static void BuyTheWayOut(Player player)
    {
        player.WaitForState("Terms", "Unread");
        player.Wait(1);
        // Accept is first pressed while the terms are still Unread, and it takes ReadOn and a
        // second press to get past them.
        player.Click("Terms/Accept");
        player.Click("ReadOn");
        player.WaitForState("Terms", "Read");
        player.Click("Terms/Accept");
        player.Click("Door/OnSale");
        Buy(player, "Hut/Props/Puffer", 15);
        // The puffer just bought is now what earns the money for the door.
        Buy(player, "Door", 50, from: "Puffer");
        player.Wait(0.5);
        player.Click("Hut/Exit");
        player.WaitForState("Hut/Story", "Spent");
        WalkUntilIn(player, "Green");
    }

    private static void OpenTheLootBox(Player player)
    {
        Buy(player, "EnergyOffer", 20);
        Buy(player, "AutoPlay", 30);
        // Ends as soon as any money is held, so it shows a coin being picked up only if AutoPlay
        // has used up what was earned.
        WalkUntil(player, "he has picked up a coin", () => Money(player) > 0);
        player.Click("Poster/Close");
        player.Drag("Poster", "Bin");
        WalkUntil(player, "he has found the box", () => player.Game.StateOf("Green/Story") == "Found");
        Buy(player, "LootBox", 40);
        player.Wait(1);
        player.Click("Green/EastExit");
        WalkUntilIn(player, "Wreck");
    }

    private static void ClimbThePaywall(Player player)
    {
        player.Click("Paywall/OnSale");
        player.Drag("Spoon", "Hole/Mark");
        player.Wait(1);
        player.WaitForState("Wreck/Story", "Dug");
        // Each pass pays again at the hole's mouth. The second amount is lower, but Earn still has
        // to make up whatever the first payment took.
        foreach (var amount in (int[])[100, 40])
        {
            Earn(player, amount, "Clam");
            player.Wait(0.6);
            player.Click("Hole/Mouth");
            player.Wait(0.6);
        }
        player.Click("Hole/Heap");
        WalkUntil(player, "he is over the wall", () => player.Game.Find("Wreck/Exit").IsActive);
        player.Click("Wreck/Exit");
        WalkUntilIn(player, "Moat");
    }

    private static void CraftTheBridge(Player player)
    {
        Buy(player, "EnergyOffer", 20);
        Buy(player, "KitOffer", 60);

        // The first two go in the wrong way round, and are swapped.
        int[] slots = [1, 0, 2, 3, 4, 5, 6, 7, 8];
        foreach (var (piece, slot) in slots.Index())
            player.Drag($"Piece{piece}", $"Socket{slot}");
        // Piece1 lies in Socket0 and Piece0 in Socket1 by now. One drag has to put both right, as
        // Piece1 is not moved again.
        player.Drag("Piece0", "Socket0");
        WalkUntil(player, "he is across", () => player.Game.StateOf("Moat/Story") == "Across");
        player.Click("Moat/Exit");
        WalkUntilIn(player, "Hall");
    }

    private static void EnterThePromoCodes(Player player)
    {
        // None of the codes begins with Fish, so the first of the 13 steps is a wrong one that the
        // door must get over.
        foreach (var plate in PromoCodes.SelectMany(code => code).Prepend("Fish"))
        {
            player.Click($"Plates/{plate}");
            WalkUntil(player, "he is on the plate", () => !player.Game.Get<AgentMover>("Hero").IsMoving);
        }
        player.Click("Hall/Exit");
        WalkUntilIn(player, "Throne");
    }

    private static void WinTheMillion(Player player)
    {
        Buy(player, "Ticket", 50);
        player.Wait(1.2);
        // The first round is stopped with the button and the next two with the plunger. Prize2 and
        // then Prize4 each lead to an advertisement to skip; only the last Prize2 brings the
        // coins.
        WaitForTheArrowOver(player, "Prize2");
        player.Click("Fairground/Stop");
        player.WaitForState("Fairground", "Advertising");
        player.Wait(1);
        player.Click("Fairground/Skip");

        Plunge(player, "Prize4");
        player.WaitForState("Fairground", "Advertising");
        player.Wait(1);
        player.Click("Fairground/Skip");
        Plunge(player, "Prize2");
        player.WaitUntil("it rains coins", () => player.Game.Find("Downpour").IsActive);
        player.Wait(2);
        player.WaitForState("Throne/Story", "Crash");
        player.Wait(4);
    }

    private static void Plunge(Player player, string prize)
    {
        // The plunger is held at the target until the arrow is right, because letting go is what
        // fixes the moment of the shot.
        player.Press("Plunger");
        player.CarryTo("Track/Target");
        WaitForTheArrowOver(player, prize);
        player.Release();
    }

    private static void WaitForTheArrowOver(Player player, string prize)
    {
        // Compares exact positions, so the arrow must stand on a prize's very X to count.
        bool IsOver() => XOf("Prizes/Pointer") == XOf(prize);
        float XOf(string path) => player.Game.Find(path).Transform.LocalPosition.X;

        // Waiting for the arrow to leave first means that it has only just arrived when the second
        // wait ends, which leaves the whole of its stay to act in.
        player.WaitUntil($"the arrow is off {prize}", () => !IsOver());
        player.WaitUntil($"the arrow is over {prize}", IsOver);
    }

    private static int Money(Player player) => player.Game.VariableOf<int>("ClickerController", "MoneyAmount").Value;

    private static void Buy(Player player, string ware, int price, string from = "Clam")
    {
        // The price is a balance to reach and not a sum to add: with 12 held and a price of 15,
        // only the missing 3 are earned.
        Earn(player, price, from);
        player.Click($"{ware}/OnSale");
    }

    private static void Earn(Player player, int amount, string earner)
    {
        // Between rooms there is no current room or no input. The path is built only after this
        // wait because it starts with the room's name, as in Hut/Props/Puffer.
        player.WaitUntil("a room is running", () => RoomManager.Instance?.CurrentRoom is not null && Player.HasInput);
        var path = $"{RoomManager.Instance!.CurrentRoom!.SceneObject.Name}/Props/{earner}";
        for (var clicks = 0; Money(player) < amount; clicks++)
        {
            Assert.True(clicks * ClickPause < LongestGrind, $"Earning {amount} is a grind");
            player.Click(path);
            player.Game.Run(ClickPause);
        }
    }

    private static void WalkUntilIn(Player player, string room) =>
        WalkUntil(player, $"he is in the {room}", () => RoomManager.Instance!.CurrentRoom!.SceneObject.Name == room);

    /// <summary>Waits, and revives the hero whenever he runs out of energy.</summary>
    private static void WalkUntil(Player player, string what, Func<bool> condition)
    {
        var hero = player.Game.Get<ClickerHero>("Hero");
        for (var revivals = 0; revivals < MostRevivals; revivals++)
        {
            // Either outcome ends the wait. Energy is looked at first, so if he tires just as the
            // goal is met, he is revived and the goal is checked again.
            player.WaitUntil(what, () => condition() || hero.NoMoreEnergy);
            if (!hero.NoMoreEnergy)
                return;

            for (var click = 0; click < ClicksToRevive; click++)
                player.Click("Hero/Hand");
        }
        throw new InvalidOperationException($"He is worn out before {what}.");
    }
}
