namespace Orvo.Engine;

/// <summary>Marks a text that names a sound group.</summary>
public sealed class SoundGroupAttribute : FieldRuleAttribute
{
    public override string? Check(string name) => Audio.Exists(name) ? null : $"there is no sound group '{name}'";
}
