namespace Orvo.Engine.Actions;

/// <summary>Gives a composed label new parts, and a new separator if one is given.</summary>
public sealed class SetDynamicLocalizer : InstantAction
{
    [Serialized]
    private Var<DynamicLocalizer?> _localizer = null!;

    [Serialized]
    private Var<string>[] _stringParts = [""];

    [Serialized]
    private Var<string> _stringSeparator = new();

    protected override void Run()
    {
        if (_localizer.Value is not { } localizer)
            return;
        localizer.Separator = _stringSeparator.Or(localizer.Separator);
        localizer.SetParts([.. _stringParts.Select(part => part.Value)]);
        localizer.Refresh();
    }
}
