/*
 * Writes one number to a parameter of the Animator on the target object. Without an object or an
 * animator, nothing is set.
 */
namespace Orvo.Engine.Actions;

/// <summary>Sets a number or a flag of an animator.</summary>
public sealed class SetAnimatorParameter : RepeatableAction
{
    [Serialized]
    private Var<SceneObject?> _gameObject = new();

    [Serialized]
    private string _parameter = null!;

    [Serialized]
    private Variable _value = null!;

    /// <summary>
    /// A missing object or animator gives null, which is not equal to false, so it passes
    /// unreported here.
    /// </summary>
    public override string? Check() =>
        Target(_gameObject)?.GetComponent<Animator>()?.HasParameter(Animator.Hash(_parameter)) == false
            ? $"the animator has no parameter '{_parameter}'"
            : null;

    protected override void Run()
    {
        // Parameters hold floats, so a flag becomes 1 or 0.
        var value = _value switch
        {
            Var<float> number => number.Value,
            Var<bool> flag => flag.Value ? 1 : 0,
            _ => (float)Conversions.Convert(_value.Boxed, typeof(float))!,
        };
        Target(_gameObject)?.GetComponent<Animator>()?.SetFloat(_parameter, value);
    }
}
