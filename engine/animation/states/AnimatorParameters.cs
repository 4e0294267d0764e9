namespace Orvo.Engine;

/// <summary>An animator's parameters. One that data uses without declaring it is a trigger or a number, by its use.</summary>
internal sealed class AnimatorParameters
{
    private readonly Dictionary<int, AnimatorParameter> _byHash = [];

    public AnimatorParameter? this[int hash] => _byHash.GetValueOrDefault(hash);

    public void Declare(DataEntry entry) =>
        Use(entry.Name).Value =
            entry.Value.TryFloat(out var number) ? number
            : entry.Value.AsBool() ? 1
            : 0;

    public AnimatorParameter Use(string name, bool asTrigger = false) =>
        this[Animator.Hash(name)] ?? (_byHash[Animator.Hash(name)] = new AnimatorParameter(asTrigger));

    public void ClearTriggers(bool onlyConsumed)
    {
        foreach (var parameter in _byHash.Values)
        {
            if (onlyConsumed ? parameter.IsConsumed : parameter.IsTrigger)
                (parameter.Value, parameter.IsConsumed) = (0, false);
        }
    }
}
