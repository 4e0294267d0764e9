namespace Orvo.Engine;

/// <summary>Sends an event or calls a method, once or at an interval. Repeated calls take their numbers in turn.</summary>
internal sealed class SignalTrack : TargetedTrack, IChecked
{
    // A repeat that falls on the end, give or take rounding, belongs to the next pass.
    private const double Slack = 1e-6;

    [Serialized]
    private double _at;

    [Serialized]
    private double _every;

    [Serialized]
    private string? _send;

    [Serialized]
    private string? _call;

    [Serialized]
    private int[] _with = [];

    public string? Check() => _send is null == _call is null ? "a signal needs either 'send' or 'call'" : null;

    public IEnumerable<Signal> Bind(SceneObject player, double duration)
    {
        var target = FindTarget(player);
        var calls = _send is null ? CallsOn(target) : [() => target.SendEvent(_send)];
        var count = _every > 0 ? (int)Math.Ceiling((duration - Slack - _at) / _every) : 1;
        for (var i = 0; i < count; i++)
            yield return new Signal(_at + i * _every, calls[i % calls.Length]);
    }

    private Action[] CallsOn(SceneObject target)
    {
        Type[] parameters = _with is [] ? [] : [typeof(int)];
        foreach (var component in target.GetComponents<Component>())
        {
            if (component.GetType().GetMethod(_call ?? "", parameters) is not { } method)
                continue;
            object?[][] argumentLists = _with is []
                ?
                [
                    [],
                ]
                : [.. _with.Select(number => new object?[] { number })];
            return [.. argumentLists.Select(arguments => (Action)(() => Members.Invoke(component, method, arguments)))];
        }
        throw new ContentException([$"{target} has no method '{_call}' with {parameters.Length} whole number(s)"]);
    }
}
