/*
 * Plays the scene Chapter6c in stages that run in order, from paying with a pressed coin to the
 * final uninstall. Steps whose outcome depends on timing or chance go through Repeat, which tries
 * again until a condition holds or the tries run out. Adverts may cover the desktop, so
 * CloseAdvertsUntilOpen clears them until the wanted app shows. Symbols are moved by Carry, which
 * first waits for them to come to rest.
 */
namespace Orvo.Tests.Playthrough;

public sealed class Chapter6cWalkthrough : Walkthrough
{
    /// <summary>
    /// The default number of attempts in Repeat; striking the coin asks for 40 instead.
    /// </summary>
    private const int MostTries = 12;
    /// <summary>
    /// The windows that CloseAdvertsUntilOpen may close. Each is expected to have a Close child.
    /// </summary>
    private static readonly string[] Adverts = ["Winner", "Floss", "Crabs", "Chair", "Sea"];

    public override string Scene => "Chapter6c";

    public override Stage[] Stages =>
        [
            new("Press a coin and pay", PressACoin),
            new("Catch six chillies", CatchChillies),
            new("Blow up the firewall", BlowUpTheWall),
            new("Inflate a nought", InflateANought),
            new("Knock the crate open", OpenTheCrate),
            new("Defend the line", DefendTheLine),
            new("Put the Glitch on the disk", p => p.Drag("Transfer/Glitch", "Transfer/Disk")),
            new(
                "Uninstall",
                p =>
                {
                    p.Click("Decision/Other");
                    p.Click("Decision/Uninstall");
                }
            ),
        ];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void PlaysUnderOtherSeeds(int seed) => PlayAlone($"{Scene}-{seed}", seed: seed);

    private static void PressACoin(Player p)
    {
        // The dialog answers while it is still being read out.
        var readOut = LocalizationManager.GetLocalizedText("Chap06c_Intro2");
        p.WaitUntil("the fault finder is read out", () => OneVoice.Showing(SpeechController.Instance) == readOut);
        // The line is still on the panel here, so this checks that speech does not hold back
        // input.
        Assert.True(Player.HasInput);
        p.Click("Diagnosis/Uninstall");
        p.Click("Diagnosis/Other");
        p.Click("Slot");
        CloseAdvertsUntilOpen(p, "PennyPress");
        p.Click("PennyPress");
        Repeat(
            p,
            "the coin is struck",
            () => p.Game.Find("Sparkles").IsActive,
            () => p.Click("PennyPress/Press"),
            tries: 40
        );
        p.Drag("PennyPress/Coin", "Slot");
    }

    private static void CatchChillies(Player p)
    {
        var cone = p.Game.Get<Collider2D>("Cone");
        var torch = p.Game.Find("Torch");
        // One attempt is one whole round with the cone held down. If the cone is lost before the
        // torch lights, the next attempt presses it again.
        Repeat(
            p,
            "the torch is lit",
            () => torch.IsActive,
            () =>
            {
                p.Press("Cone");
                // Taken once, so that the pointer afterwards moves only sideways, whatever height
                // the cone itself is at.
                var height = cone.Transform.Position.Y;
                p.WaitUntil(
                    "the cone wins or is lost",
                    () =>
                    {
                        // With nothing worth going under, the column is null and the pointer stays
                        // where it is.
                        if (ChooseColumn(cone.Transform.PositionXY) is { } x)
                            p.Game.Pointer.MoveTo(Place.ToScreen(cone.SceneObject, new Vector2(x, height)));
                        // A disabled cone collider counts as a lost round. It ends the wait so
                        // that Repeat can start over.
                        return torch.IsActive || !cone.Enabled;
                    },
                    timeout: 120
                );
                p.Release();
            }
        );
    }

    /// <summary>Under the lowest chilli that can still be caught, or else under the lowest gull that is still high.</summary>
    private static float? ChooseColumn(Vector2 cone) =>
        (Lowest<FireshotBonus>(cone.Y, cone.Y + 0.9f) ?? Lowest<FireshotEnemy>(cone.Y + 0.8f, float.MaxValue))?.X;

    /// <summary>
    /// Looks strictly between the two heights, at pieces whose collider is enabled. For a cone at y
    /// = -3, bonuses count between -3 and -2.1, and enemies above -2.2. The cast to a nullable
    /// vector makes MinBy return null for an empty sequence instead of throwing.
    /// </summary>
    private static Vector2? Lowest<T>(float above, float below)
        where T : Component =>
        Scenes
            .FindAll<T>()
            .Where(piece => piece.Require<Collider2D>().Enabled)
            .Select(piece => (Vector2?)piece.Transform.PositionXY)
            .Where(at => at!.Value.Y > above && at.Value.Y < below)
            .MinBy(at => at!.Value.Y);

    private static void BlowUpTheWall(Player p)
    {
        p.Click("ChipDefender");
        DigUpTheBomb(p);
        p.Drag("Bomb", "Firewall/Wall");
        // A bomb brought straight to the wall, without passing the torch, must leave it standing.
        Assert.True(p.Game.Find("Firewall/Wall").IsActive);

        // Closing its window while the bomb glides back must not lose it.
        p.Click("Beachcomber/Close");
        p.Wait(0.5);
        DigUpTheBomb(p);
        // The bomb stays in hand from the torch to the wall; a release in between would end the
        // carry.
        p.Press("Bomb");
        p.CarryTo("Torch");
        p.CarryTo("Firewall/Wall");
        p.Release();
        p.Wait(0.4);
    }

    private static void DigUpTheBomb(Player p)
    {
        // The app is inactive until it pops up, so the adverts have to go before its window can be
        // clicked.
        CloseAdvertsUntilOpen(p, "Beachcomber");
        p.Click("ChipDefender");
        p.Click("Beachcomber");
        p.Click("Sand");
        p.Wait(0.7);
    }

    private static void InflateANought(Player p)
    {
        p.WaitForState("Board", "Lying");
        // The pump must refuse a cross before it is given a nought.
        Carry(p, "Cross1", "Pump");
        p.WaitForState("Pump", "Refusing");
        Carry(p, "Nought1", "Pump");
    }

    private static void OpenTheCrate(Player p)
    {
        var crate = p.Game.Find("Crate");
        // The paddle is set before the first throw, and stays there for the attempts that follow.
        p.Drag("Paddle", "RightEnd");
        Repeat(
            p,
            "the crate breaks",
            () => !crate.IsActive,
            () =>
            {
                // Carry waits for the nought to settle on the floor again, so each attempt starts
                // from rest.
                Carry(p, "Nought2", (3.8f, 0.4f));
                p.Wait(3);
            }
        );
    }

    private static void DefendTheLine(Player p)
    {
        var line = p.Game.Get<FinalLine>("Line");
        p.WaitUntil("the code scrolls", () => p.Game.Find("Unpacking/Bar").Transform.LocalScale.X > 0.6f);
        p.WaitForState("Transfer/Glitch", "Returning");
        p.Wait(10);
        // Waiting alone must not win the first phase.
        Assert.Equal(0, line.PhaseIdx);

        Repeat(
            p,
            "the first phase is won",
            () => line.PhaseIdx > 0,
            () =>
            {
                p.Click("Glitch/Tap");
                // The next tap waits until the Glitch is on its way back, so that taps do not pile
                // up on one visit.
                p.WaitForState("Transfer/Glitch", "Returning");
            }
        );
        Repeat(
            p,
            "the second phase is won",
            () => line.PhaseIdx > 1,
            () =>
            {
                p.Drag("Parasol", (0, 0.4f));
                // Both states are awaited in turn, so an attempt ends only after the parasol has
                // struck and the Glitch has recovered.
                p.WaitForState("Transfer/Glitch", "Dizzy");
                p.WaitForState("Transfer/Glitch", "Returning");
            }
        );

        p.WaitForState("Transfer/Glitch", "Resting");
        // A hold of 2 is too short and sends the Glitch back. The second press is kept down until
        // the story reaches Boarding, and only then released.
        p.Hold("Transfer/Glitch", 2);
        p.WaitForState("Transfer/Glitch", "Returning");
        p.Press("Transfer/Glitch");
        p.Wait(3);
        p.WaitForState("Story", "Boarding");
        p.Release();
    }

    private static void CloseAdvertsUntilOpen(Player p, string app) =>
        Repeat(
            p,
            $"{app} pops up",
            () => p.Game.Find(app).IsActive,
            () =>
            {
                // The active advert with the smallest z is taken as the front one, because a click
                // on one behind it would land on the wrong window. At least one advert must be
                // open whenever the app is not, since the result is used without a null check.
                var front = Adverts
                    .Select(p.Game.Find)
                    .Where(advert => advert.IsActive)
                    .MinBy(advert => advert.Transform.Position.Z)!;
                p.Click(front);
                p.Click($"{front.Name}/Close");
                p.Wait(0.5);
            }
        );

    /// <summary>Waits for a symbol to lie still on the floor, and carries it somewhere.</summary>
    private static void Carry(Player p, string symbol, Place target)
    {
        var body = p.Game.Get<Rigidbody2D>(symbol);
        // Still means simulated, below y = 0 and slower than 0.5. The height rules out a symbol
        // that is slow only because it is at the top of its flight.
        p.WaitUntil(
            $"{symbol} lies still",
            () =>
                body is { IsRunning: true, Simulated: true, Transform.Position.Y: < 0 } && body.Velocity.Length() < 0.5f
        );
        p.Drag(symbol, target);
    }

    private static void Repeat(Player p, string goal, Func<bool> isReached, Action attempt, int tries = MostTries)
    {
        // The goal is checked before each attempt, so one already reached costs none. The wait
        // below gives the last attempt time to take effect, and fails the step if it does not.
        for (var i = 0; i < tries && !isReached(); i++)
            attempt();
        p.WaitUntil(goal, isReached, timeout: 3);
    }
}
