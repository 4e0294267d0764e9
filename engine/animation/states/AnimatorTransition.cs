/*
 * Turns one data entry into a rule for leaving a state. The constructor parses the key into
 * predicates over animator parameters and resolves the target from the value, so a malformed
 * condition throws at construction. TryTake later tests the predicates against the parameters'
 * current values and, on success, marks the triggers among them as consumed.
 */
using System.Globalization;

namespace Orvo.Engine;

/// <summary>
/// <c>conditions: State</c>, or <c>conditions: { to, fade }</c>. The conditions, joined by <c>and</c>, are <c>end</c>,
/// <c>Name</c>, <c>not Name</c>, or a name compared with a number by <c>&lt;</c>, <c>&gt;</c>, <c>==</c> or <c>!=</c>.
/// </summary>
internal sealed class AnimatorTransition
{
    private readonly List<(AnimatorParameter Parameter, Predicate<float> Accepts)> _conditions = [];
    private readonly bool _waitsForEnd;

    public AnimatorTransition(DataEntry entry, AnimatorParameters parameters, Func<DataNode, AnimatorState> findState)
    {
        var (key, value) = entry;
        if (value.IsMap)
            value.AllowOnly("to", "fade");
        Target = findState(value.IsMap ? value.Required("to") : value);
        FadeTime = value.IsMap ? value["fade"]?.AsFloat() ?? 0 : 0;

        var conditions = key.Text.Split(" and ");
        // The word end names no parameter, so it becomes a flag: "end and Speed > 0.5" sets
        // _waitsForEnd and leaves one condition.
        _waitsForEnd = conditions.Contains("end");
        _conditions.AddRange(
            conditions.Where(text => text != "end").Select(text => ReadCondition(text, key, parameters))
        );
    }

    public AnimatorState Target { get; }

    public float FadeTime { get; }

    public bool IsTriggered => _conditions.Exists(static condition => condition.Parameter.IsTrigger);

    /// <summary>Says whether the conditions hold, and if so uses up their triggers.</summary>
    public bool TryTake(bool hasEnded)
    {
        // With end alone the list is empty and TrueForAll gives true, so hasEnded decides.
        if ((_waitsForEnd && !hasEnded) || !_conditions.TrueForAll(static each => each.Accepts(each.Parameter.Value)))
            return false;
        // Reached once all conditions hold, so a trigger survives an attempt that another
        // condition blocks.
        _conditions.ForEach(static each => each.Parameter.IsConsumed = each.Parameter.IsTrigger);
        return true;
    }

    /// <summary>
    /// The order of the arms matters: "not" before a trigger fails the first such arm's guard and
    /// drops to the fault below it. A number that does not parse falls through to the last arm.
    /// </summary>
    private static (AnimatorParameter, Predicate<float>) ReadCondition(
        string text,
        DataNode key,
        AnimatorParameters parameters
    ) =>
        text.Split(' ') switch
        {
            [var name] => (parameters.Use(name, asTrigger: true), value => value != 0),
            ["not", var name] when parameters.Use(name) is { IsTrigger: false } flag => (flag, value => value == 0),
            ["not", var name] => throw key.Fault($"declare '{name}' under parameters"),
            [var name, var sign, var number] when float.TryParse(number, CultureInfo.InvariantCulture, out var limit) =>
                (
                    parameters.Use(name),
                    Comparison(sign, limit) ?? throw key.Fault($"'{sign}' is not one of <, >, ==, !=")
                ),
            _ => throw key.Fault($"'{text}' is not a condition"),
        };

    private static Predicate<float>? Comparison(string sign, float limit) =>
        sign switch
        {
            "<" => value => value < limit,
            ">" => value => value > limit,
            "==" => value => value == limit,
            "!=" => value => value != limit,
            _ => null,
        };
}
