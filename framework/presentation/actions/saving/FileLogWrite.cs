namespace Orvo.Engine.Actions;

/// <summary>Writes a line of the play log.</summary>
public sealed class FileLogWrite : InstantAction
{
    [Serialized]
    private Var<string> _textToWrite = "";

    protected override void Run() => FileLog.Write(_textToWrite.Value);
}
