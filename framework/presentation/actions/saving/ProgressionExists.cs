/*
 * Asks the checkpoint manager whether a save exists and branches on the answer; the manager must
 * exist by then.
 */
namespace Orvo.Engine.Actions;

/// <summary>Tells whether there is a checkpoint file.</summary>
public sealed class ProgressionExists : InstantAction
{
    [Serialized]
    private string? _ifExists;

    [Serialized]
    private string? _ifDoesNotExist;

    protected override void Run() =>
        Branch(CheckpointSaveManager.Instance!.SavegameExists(), _ifExists, _ifDoesNotExist);
}
