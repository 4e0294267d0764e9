/*
 * Plays the closing credits: first they are brought to a stop, then name plates are dragged from
 * the roll to their slots. SignIn mixes in wrong moves and checks that a plate is thrown out,
 * refused or no longer counted before it ends with the right one.
 */
namespace Orvo.Tests.Playthrough;

public sealed class Chapter5CreditsWalkthrough : Walkthrough
{
    public override string Scene => "Chapter5Credits";

    public override Stage[] Stages => [new("Stop the credits", StopTheCredits), new("Sign in the staff", SignIn)];

    private static void StopTheCredits(Player player)
    {
        player.Click("Stage/Fast");
        player.Click("Stage/Rewind");
        player.Wait(1);
        // The brake is pressed four times, after the fast and rewind buttons have been tried.
        for (var press = 0; press < 4; press++)
            player.Click("Brake");
    }

    private static void SignIn(Player player)
    {
        var sparky = Scenes.Find("Bulbs/Holder/Plate")!;
        var organist = Scenes.Find("Organ/Holder/Plate")!;
        var gullKeeper = Scenes.Find("Gulls/Holder/Plate")!;

        WaitUntilInView(player, sparky);
        player.Drag(sparky, "GullSlot");
        // In the wrong slot the plate must be thrown out, and three seconds later it must lie to
        // the right of the pillar, where it can be picked up again.
        player.WaitUntil("the door throws it out", () => !IsSnapped(sparky));
        player.Wait(3);
        Assert.True(
            sparky.Transform.Position.X > Scenes.Find("Pillar")!.Transform.Position.X,
            "it lies clear of the names"
        );
        player.Drag(sparky, "BulbSlot");
        WaitUntilInView(player, organist);
        player.Drag(organist, "BulbSlot");
        player.Wait(2);
        // The slot already holds the first plate, so the second must not snap to it, nor push the
        // first one out.
        Assert.Equal((true, false), (IsSnapped(sparky), IsSnapped(organist)));
        player.Drag(organist, "OrganSlot");

        // A plate that is taken off the door no longer counts.
        player.Drag(sparky, "TapeStart");
        WaitUntilInView(player, gullKeeper);
        player.Drag(gullKeeper, "GullSlot");
        player.Wait(2);
        // Two plates are in place and the third has been taken off, so the Director must still be
        // Watching; putting it back is the last move.
        player.WaitForState("Director", "Watching");
        player.Drag(sparky, "BulbSlot");
    }

    private static bool IsSnapped(SceneObject plate) => plate.Require<FakeCreditsWord>().SnappedOnSlot;

    private static void WaitUntilInView(Player player, SceneObject plate) =>
        player.WaitUntil("the plate comes round", () => Math.Abs(plate.Transform.Position.Y) < 1.5f);
}
