/*
 * Fetches the state machine on the object itself, through GetComponent.
 */
namespace Orvo.Utils;

public static class SceneObjectExtension
{
    public static StateMachine? GetStateMachine(this SceneObject sceneObject) =>
        sceneObject.GetComponent<StateMachine>();
}
