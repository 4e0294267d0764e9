/*
 * Runs once on entry and skips targets that are null. An object in both lists ends up on, because
 * _off is handled first.
 */
namespace Orvo.Engine.Actions;

/// <summary>Switches objects <c>off</c>, then others <c>on</c>.</summary>
public sealed class SetActive : InstantAction
{
    [Serialized]
    private Var<SceneObject?>[] _on = [];

    [Serialized]
    private Var<SceneObject?>[] _off = [];

    protected override void Run()
    {
        foreach (var target in _off)
            target.Value?.SetActive(false);
        foreach (var target in _on)
            target.Value?.SetActive(true);
    }
}
