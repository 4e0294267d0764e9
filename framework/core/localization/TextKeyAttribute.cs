namespace Orvo.Framework;

/// <summary>Marks a text that is a key of the localization table, which the content check then looks up.</summary>
public sealed class TextKeyAttribute : FieldRuleAttribute
{
    public override string? Check(string name) =>
        LocalizationManager.Exists(name) ? null : $"there is no text '{name}'";
}
