/*
 * Plays Chapter3, a telephone call, from the first ring to hanging up. Pay and DialRepairs both
 * enter digits through Dial, which turns the dial as a finger would and waits for it to run back.
 */
namespace Orvo.Tests.Playthrough;

public sealed class Chapter3Walkthrough : Walkthrough
{
    public override string Scene => "Chapter3";

    public override Stage[] Stages =>
        [
            new("Answer", player => player.Click("RingingHandset")),
            new("Pay", Pay),
            new("Look up Repairs", LookUpRepairs),
            new("Dial", DialRepairs),
            new("Hold the line", HoldTheLine),
            new("Hang up", HangUp),
        ];

    private static void Pay(Player player)
    {
        Dial(player, "1");
        player.Click("Flap");
        player.Wait(1);
        player.Drag("Coin", "CoinSlot");
    }

    private static void LookUpRepairs(Player player)
    {
        player.Turn("Wheel", -60);
        // Turns by the opposite of the wheel's present angle, which brings it back to zero
        // wherever the first turn left it.
        player.Turn("Wheel", -Scenes.Find("Wheel")!.Transform.LocalRotation);
    }

    private static void DialRepairs(Player player)
    {
        // Two other numbers are dialled before the right one, and the second is cleared with
        // Erase, so both ways of starting over are played.
        Dial(player, "1234567");
        Dial(player, "742");
        player.Click("Erase");
        Dial(player, "16093");
    }

    private static void HoldTheLine(Player player)
    {
        player.Wait(6);
        player.WaitUntil("the film starts", () => !Scenes.Find("Bar")!.IsActive);
        player.Wait(8);
        player.WaitForState("Director", "Interrupted");
    }

    private static void HangUp(Player player)
    {
        player.Wait(1.5);
        player.Click("Caller/Remark");
        player.Drag("Handset", "Hook");
        player.Wait(2);
    }

    private static void Dial(Player player, string digits)
    {
        var dial = Scenes.Find("Dial")!.Transform;
        foreach (var place in digits.Select(digit => digit == '0' ? 10 : digit - '0'))
        {
            // Holes sit 30 degrees apart and 0 takes the tenth place. Digit 3 has its hole at 110
            // degrees and is turned by -130, so it ends at -20, as each digit does. The sum holds
            // only for a dial at rest, hence the wait below.
            var hole = dial.PositionXY + 1.18f * Maths.Direction(20 + 30 * place);
            player.Turn("Dial", -(40 + 30 * place), from: hole, degreesPerSecond: 400);
            player.WaitUntil("the dial has run back", () => dial.LocalRotation == 0);
        }
    }
}
