/*
 * Starts the TimelinePlayer found on the target object, and does nothing if there is none.
 */
namespace Orvo.Engine.Actions;

/// <summary>Plays the timeline player of an object.</summary>
public sealed class TimelinePlay() : WaitingAction(waitsByDefault: false)
{
    [Serialized]
    private Var<SceneObject?> _gameObject = new();

    protected override void Begin(Action done)
    {
        if (Target(_gameObject)?.GetComponent<TimelinePlayer>() is not { } player)
            return;
        // Subscribing before Play means that even a stop raised during Play reaches the handler.
        if (WaitsForTheEnd)
            player.Stopped += OnStopped;
        player.Play();

        void OnStopped()
        {
            player.Stopped -= OnStopped;
            done();
        }
    }
}
