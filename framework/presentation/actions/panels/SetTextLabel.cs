/*
 * Copies the variable's value at the time of the run, so later changes don't reach the label.
 */
namespace Orvo.Engine.Actions;

/// <summary>Sets a label's text.</summary>
public sealed class SetTextLabel : InstantAction
{
    [Serialized]
    private TextLabel _textUI = null!;

    [Serialized]
    private Var<string> _text = "";

    protected override void Run() => _textUI.Text = _text.Value;
}
