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
        player.WaitUntil("the door throws it out", () => !sparky.Require<FakeCreditsWord>().SnappedOnSlot);
        player.Wait(3);
        player.Drag(sparky, "BulbSlot");
        WaitUntilInView(player, organist);
        player.Drag(organist, "OrganSlot");
        WaitUntilInView(player, gullKeeper);
        player.Drag(gullKeeper, "GullSlot");
    }

    private static void WaitUntilInView(Player player, SceneObject plate) =>
        player.WaitUntil("the plate comes round", () => Math.Abs(plate.Transform.Position.Y) < 1.5f);
}
