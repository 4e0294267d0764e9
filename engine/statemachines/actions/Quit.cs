/*
 * Asks the runtime to quit, then finishes like other instant actions.
 */
namespace Orvo.Engine.Actions;

/// <summary>Leaves the game.</summary>
public sealed class Quit : InstantAction
{
    protected override void Run() => Runtime.Quit();
}
