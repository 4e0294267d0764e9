namespace Orvo.Engine.Actions;

/// <summary>Sends <c>then</c> when a list variable holds a number; otherwise <c>else</c>.</summary>
public sealed class Contains : RepeatableAction
{
    [Serialized]
    private Var<object[]> _list = null!;

    [Serialized]
    private Var<int> _number = null!;

    [Serialized]
    private string? _then;

    [Serialized]
    private string? _else;

    protected override void Run() => Branch(_list.Value.OfType<int>().Contains(_number.Value), _then, _else);
}
