namespace Orvo.Engine;

/// <summary>Marks a text that names a playlist.</summary>
public sealed class PlaylistAttribute : FieldRuleAttribute
{
    public override string? Check(string name) => Audio.HasPlaylist(name) ? null : $"there is no music '{name}'";
}
