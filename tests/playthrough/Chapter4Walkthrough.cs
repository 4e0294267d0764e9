/*
 * Plays Chapter4 room by room with the hero, the mallet and the monocle, and adds three tests of
 * what happens after a mistake. The stage methods serve both: the full run takes them in order,
 * while PlayUpTo plays the stages before a given one, makes the mistake and then plays that stage
 * properly. A stage must therefore also work in a room that has just been failed or restarted.
 * Helpers such as Use, Thump and WaitUntilHeStands hold the next action back until the last has
 * taken effect.
 */
using Orvo.Pell;

namespace Orvo.Tests.Playthrough;

public sealed class Chapter4Walkthrough : Walkthrough
{
    private const string Mallet = "Mallet";
    private const string Monocle = "Monocle";
    private const string Hero = "Hero";

    public override string Scene => "Chapter4";

    public override Stage[] Stages =>
        [
            new("Leave the hut", LeaveTheHut),
            new("Weigh the plate down", WeighThePlateDown),
            new("Cross the pond", CrossThePond),
            new("Light the beacon", LightTheBeacon),
            new("Take the keep road", player => player.Click("Green/EastExit")),
            new("Blast through", BlastThrough),
            new("Sink the guard", SinkTheGuard),
            new("Enter the code", EnterTheCode),
            new("Douse the wisp", DouseTheWisp),
            new("Raise a sneeze", RaiseASneeze),
            new("Beat the baron", BeatTheBaron),
        ];

    protected override void Watch(Player player)
    {
        OneVoice.Watch(player);
        SaidLines.Watch(player);
    }

    [Fact]
    public void ThreeDuckingsAreADeathAndARetry() =>
        PlayUpTo(
            "death",
            CrossThePond,
            player =>
            {
                // Trying the exit without preparing the pond costs a heart each time: 2, 1, then
                // 0, which leads to Dying and a restart with 3.
                for (var life = 2; life >= 0; life--)
                {
                    player.Click("Pond/Exit");
                    player.WaitUntil("he has lost a heart", () => LifeOf(player) == life);
                }
                player.WaitForState("Pond", "Dying");
                player.WaitForState("Pond", "Playing");
                Assert.Equal(3, LifeOf(player));
                // Leaves a moment for a second save to be logged. The checkpoint must appear once
                // only, from first entering the pond and not from the retry.
                player.Wait(0.1);
                Assert.Single(player.Game.Log.Infos, "Checkpoint Saved - Pond_0");
            }
        );

    [Fact]
    public void AWrongCodeCostsAHeartAndCanBePutRight() =>
        PlayUpTo(
            "wrong-code",
            EnterTheCode,
            player =>
            {
                // The right plates with the first and last exchanged. It costs one heart of three,
                // and EnterTheCode then has to succeed in the same visit.
                PressPlates(player, "Star", "Fish", "Grapnel", "Moon");
                player.WaitUntil("the spines have struck", () => LifeOf(player) == 2);
                player.Wait(6);
            }
        );

    [Fact]
    public void TheBaronOutlastsAKnightOfOrdinarySize() =>
        PlayUpTo(
            "baron",
            BeatTheBaron,
            player =>
            {
                // Attacks without the mallet or the monocle, which BeatTheBaron uses. Each try
                // loses a heart, and the room must be back in Playing before the proper fight
                // starts.
                for (var life = 2; life >= 0; life--)
                {
                    player.Click("Baron");
                    player.WaitUntil("the spines have struck", () => LifeOf(player) == life);
                    player.Wait(1.5);
                }
                player.WaitForState("Throne", "Playing");
            }
        );

    private static int LifeOf(Player player) => player.Game.VariableOf<int>(Hero, "Life").Value;

    private static void Thump(Player player, int times = 1, string pad = "LeftPad")
    {
        // The second after each click lets one thump play out, so that several are not run
        // together.
        for (var thump = 0; thump < times; thump++)
        {
            player.Click(pad);
            player.Wait(1);
        }
    }

    private static void Use(Player player, string tool, string target)
    {
        // Drops the tool on its target and waits for the tool's own state to read Returning, so
        // the next step cannot reach for it while it is still at work.
        player.Drag(tool, target);
        player.WaitUntil($"{tool} is back", () => player.Game.StateOf(tool) == "Returning");
    }

    private static void WaitUntilHeStands(Player player) =>
        player.WaitUntil("he stands still", () => !player.Game.Get<RpgHero>(Hero).Agent.IsMoving);

    private static void LeaveTheHut(Player player)
    {
        player.WaitForState("Hut/Story", "Asleep");
        Thump(player);
        player.Click("Barrel");
        Use(player, Mallet, "Barrel");
        player.Click("Hut/Exit");
    }

    private static void WeighThePlateDown(Player player)
    {
        player.WaitForState("Green/Story", "EmptyHanded");
        Use(player, Mallet, "Anchor");
        player.Click("Anchor");
        player.Click("Green/Plate/Handle");
        player.Click("Green/Exit");
    }

    private static void CrossThePond(Player player)
    {
        player.WaitForState("Pond/Story", "Ashore");
        Thump(player, 3);
        Thump(player, 2, "RightPad");
        Use(player, Mallet, Hero);
        player.Click("Pond/Exit");
    }

    private static void LightTheBeacon(Player player)
    {
        player.WaitForState("Headland/Story", "Cold");
        // The beacon takes two pushes, and each must be seen to start before the next action.
        for (var push = 0; push < 2; push++)
        {
            player.Click("Beacon");
            player.WaitForState("Headland/Story", "Pushing");
        }
        Use(player, Monocle, "Sun");
        player.Click("Whirlpool");
    }

    private static void BlastThrough(Player player)
    {
        // The same click on the bomb ends differently: Admiring at first, then Burning twice once
        // the mallet has been used on the hero. The monocle is used on the bomb only after that.
        Fetch("Admiring");
        Use(player, Mallet, Hero);
        Fetch("Burning");
        Fetch("Burning");
        Use(player, Monocle, "Bomb");
        player.Click("Wreck/Exit");

        void Fetch(string outcome)
        {
            // A click counts only when the hero is free again, so each fetch waits for the one
            // before it to finish.
            player.WaitForState("Wreck/Story", "Free");
            player.Click("Bomb");
            player.WaitForState("Wreck/Story", outcome);
        }
    }

    private static void SinkTheGuard(Player player)
    {
        var (guard, bridge) = (player.Game.Find("Sergeant").Transform, player.Game.Find("Bridge").Transform);
        player.WaitForState("Moat/Story", "Stalemate");
        player.Wait(3);
        Use(player, Monocle, "Sergeant");
        // The transforms are fetched once but their positions are read anew at each check. With
        // the bridge at X 3, the guard counts as on it below 4.2; thumps made earlier would miss
        // him.
        player.WaitUntil("the guard is on the bridge", () => guard.Position.X < bridge.Position.X + 1.2f);
        Thump(player, 3);
        player.Click("Moat/Exit");
    }

    private static void EnterTheCode(Player player)
    {
        var story = player.Game.Get<StateMachine>("Hall/Story");
        // The story waits in Shut on a first visit and in Told when the stage follows a wrong
        // code. The state is noted now because the steps below may change it.
        player.WaitUntil("the plates wait", () => story.ActiveStateName is "Shut" or "Told");
        var firstTime = story.ActiveStateName == "Shut";
        player.Click("SmallChart");
        player.Wait(0.5);
        player.Click("Spyglass");
        player.Click("Arrows/Left");
        player.Wait(2);
        player.Click("Arrows/Right");
        player.WaitForState("Spyglass", "Stowed");

        // Standing on a plate for the first time, he is told that it wants a landing.
        if (firstTime)
        {
            // The line is looked up by key, so the comparison holds in whatever language the run
            // uses.
            var stood = LocalizationManager.GetLocalizedText("Chap04_PlateStood");
            player.Click("Moon/Handle");
            WaitUntilHeStands(player);
            player.WaitUntil(
                "a plate is said to want a jump",
                () => OneVoice.Showing(SpeechController.Instance) == stood
            );
        }
        PressPlates(player, "Moon", "Fish", "Grapnel", "Star");
        player.Click("Hall/Exit");
    }

    private static void PressPlates(Player player, params string[] plates)
    {
        foreach (var plate in plates)
        {
            // Walking onto a plate does not press it. He must stand still first, so that the thump
            // lands him on that plate and not on the way to it.
            player.Click($"{plate}/Handle");
            WaitUntilHeStands(player);
            Thump(player);
        }
    }

    private static void DouseTheWisp(Player player)
    {
        player.WaitForState("Cellar/Story", "Guarded");
        Thump(player, 2);
        // Sends the hero to a bare spot on the floor and lets him arrive before the wisp is
        // clicked, as his position decides how it goes.
        player.Click((2.4f, -1.9f));
        WaitUntilHeStands(player);
        player.Click("Wisp");
        player.Click("Cellar/Exit");
    }

    private static void RaiseASneeze(Player player)
    {
        player.WaitForState("Gallery/Story", "Infested");
        Thump(player);
        Use(player, Monocle, "PepperPot");
        Thump(player);
        player.Click("Gallery/Exit");
    }

    private static void BeatTheBaron(Player player)
    {
        player.WaitForState("Throne/Story", "Fighting");
        player.Click("Baron");
        WaitUntilHeStands(player);
        // The baron is engaged first, then struck with the mallet, and the monocle is turned on
        // the hero last; Victory is waited for only after all three.
        Use(player, Mallet, "Baron");
        Use(player, Monocle, Hero);
        player.WaitForState("Throne/Story", "Victory");
    }

    /// <summary>Plays up to and including a stage, making a mistake just before it.</summary>
    private void PlayUpTo(string runName, Action<Player> last, Action<Player> mistake)
    {
        using var player = Player.Start($"{Scene}-{runName}", Scene);
        Watch(player);
        // Delegates are equal when method and target are, so a method name passed in matches the
        // stage that holds it, although Stages builds a new array at each read. For CrossThePond
        // this plays the first two stages. A method that is in no stage would let the whole list
        // run.
        foreach (var stage in Stages.TakeWhile(stage => stage.Play != last))
        {
            stage.Play(player);
            player.WaitForCheckpoint();
        }

        // Kept from before the mistake, because the current room is another one once the stage
        // succeeds.
        var room = RoomManager.Instance!.CurrentRoom!;
        mistake(player);
        last(player);
        // A room is done when its object has been switched off. The throne room is the last, so
        // there the Victory state counts instead.
        player.WaitUntil(
            "the room is done",
            () => !room.SceneObject.IsActive || player.Game.StateOf("Throne/Story") == "Victory"
        );
    }
}
