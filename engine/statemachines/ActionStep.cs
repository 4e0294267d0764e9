/*
 * Tells StateAction.Take which of an action's hooks to run.
 */
namespace Orvo.Engine;

internal enum ActionStep
{
    Prepare,
    Enter,
    Update,
    LateUpdate,
    InterfacePass,
    Exit,
}
