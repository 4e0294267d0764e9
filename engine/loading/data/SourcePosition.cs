/*
 * Formats as the prefix of faults, such as content/scenes/Main.yaml:3:5.
 */
namespace Orvo.Engine;

public readonly record struct SourcePosition(string File, int Line, int Column)
{
    public override string ToString() => $"content/{File}:{Line}:{Column}";
}
