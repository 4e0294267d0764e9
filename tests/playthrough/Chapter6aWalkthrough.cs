/*
 * Plays the scene Chapter6a from start to end as an ordered list of stages, each a step that acts
 * on the Player by clicks, drags and waits. A stage relies on what the one before left open, so
 * their order matters. Several stages make a wrong move on purpose and wait for its answer before
 * making the right one. Patterns, codes and phone numbers all go through Type, which turns a
 * string into key clicks.
 */
namespace Orvo.Tests.Playthrough;

public sealed class Chapter6aWalkthrough : Walkthrough
{
    public override string Scene => "Chapter6a";

    public override Stage[] Stages =>
        [
            new("Mend the middle key", MendTheKey),
            new("Draw the three patterns", DrawThePatterns),
            new("Ring Lost Property", RingLostProperty),
            new(
                "Type the heating code",
                p =>
                {
                    p.Click("Home/Heating");
                    Type(p, "Keypad", "8069");
                }
            ),
            new("Read the frost and ring the boiler", RingTheBoiler),
            new("Melt the ice", MeltTheIce),
        ];

    private static void MendTheKey(Player p)
    {
        p.Click("Lock/Broken");
        // The lock has to refuse while it is still broken, before the shards go in.
        p.WaitForState("Phone/Lock", "Refusing");
        p.Drag("TeaShard", "Broken/Slot1");
        p.Drag("SillShard", "Broken/Slot2");
        p.Drag("Lid", "Chocolates/Open");
        p.Drag("BoxShard", "Broken/Slot3");
    }

    private static void DrawThePatterns(Player p)
    {
        Draw(p, "12345");
        var wrong = LocalizationManager.GetLocalizedText("Chap06a_PatternWrong");
        // Without this wait the right pattern could be drawn before the wrong one has been
        // answered.
        p.WaitUntil("a wrong pattern is answered", () => OneVoice.Showing(SpeechController.Instance) == wrong);
        Draw(p, "13579");
        p.WaitForState("Story", "SecondPattern");
        Draw(p, "12456789");
        p.Turn("Postcard", -90, from: (-3.2f, 0.6f));
        Draw(p, "15678");
    }

    private static void RingLostProperty(Player p)
    {
        p.Click("Home/Heating");
        Type(p, "Keypad", "1987");
        p.WaitForState("Phone", "WrongCode");
        p.Click("HomeButton");
        p.Click("Home/Calls");
        Type(p, "Dial", "5550000");
        // Either state counts as a refusal, since the first may have passed by the time it is
        // looked at.
        p.WaitUntil("the number is refused", () => p.Game.StateOf("Phone") is "WrongNumber" or "Refused");
        p.WaitForState("Phone", "Dialling");
        Type(p, "Dial", "7416093");
        p.Wait(3);
    }

    private static void RingTheBoiler(Player p)
    {
        Repeat(p, "Warmer", 2);
        p.WaitForState("Climate", "Explaining");
        Repeat(p, "Cooler", 3);
        var writing = p.Game.Get<TextLabel>("Frost/Number");
        p.WaitUntil("the frost shows the number", () => writing.Alpha > 0.75f);
        p.Click("HomeButton");
        p.Click("Home/Calls");
        // The number is read from the frost, not fixed here. Dashes go because each character
        // becomes a key name.
        Type(p, "Dial", writing.Text.Replace("-", ""));
        p.Wait(3);
    }

    private static void MeltTheIce(Player p)
    {
        // The step is read again before each click, so a climate already at 3 gets none.
        while (p.Game.VariableOf<int>("Climate", "TemperatureStep").Value < 3)
            p.Click("Warmer");
        p.WaitUntil("the hall is flooded", () => p.Game.Find("Swimmer").IsActive);
    }

    private static void Draw(Player p, string keys) => Type(p, "Keys", keys);

    private static void Type(Player p, string pad, string digits)
    {
        // For example, pad "Dial" with "74" clicks Dial/Key7 and then Dial/Key4.
        foreach (var digit in digits)
            p.Click($"{pad}/Key{digit}");
    }

    private static void Repeat(Player p, string button, int times)
    {
        for (var i = 0; i < times; i++)
            p.Click(button);
    }
}
