/*
 * Sets the key before calling Refresh, so that the refresh already finds the new one. Without a
 * localizer nothing happens.
 */
namespace Orvo.Engine.Actions;

/// <summary>Has a localized label show another key.</summary>
public sealed class SetLocalizer : InstantAction
{
    [Serialized]
    private Var<Localizer?> _localizer = null!;

    [Serialized, TextKey]
    private Var<string> _textId = "";

    protected override void Run()
    {
        _localizer.Value?.TextId = _textId.Value;
        _localizer.Value?.Refresh();
    }
}
