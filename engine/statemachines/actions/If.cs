namespace Orvo.Engine.Actions;

/// <summary>Sends <c>then</c> when <c>all</c> the listed flags are set and <c>none</c> of the others is; otherwise <c>else</c>.</summary>
public sealed class If : RepeatableAction
{
    [Serialized]
    private Var<bool>[] _all = [];

    [Serialized]
    private Var<bool>[] _none = [];

    [Serialized]
    private string? _then;

    [Serialized]
    private string? _else;

    protected override void Run() =>
        Branch(Array.TrueForAll(_all, flag => flag.Value) && !Array.Exists(_none, flag => flag.Value), _then, _else);
}
