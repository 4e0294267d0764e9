namespace Orvo.Pell;

/// <summary>A floating text that shows what a click is worth, unless whoever takes it writes something else.</summary>
public sealed class EarningText : FloatingText
{
    protected override void OnCreate() => Label.Text = ClickerController.Required.ClickValueStr;
}
