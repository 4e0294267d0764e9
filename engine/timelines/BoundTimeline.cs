/*
 * Resolves a timeline's tracks against the object that plays it, once in the constructor, so that
 * Pose only runs the delegates kept from then. Signals are gathered from their tracks into one
 * sorted array instead, and sounds are not bound here.
 */
namespace Orvo.Engine;

/// <summary>A timeline whose tracks have found their objects. A track that cannot is reported and left out.</summary>
internal sealed class BoundTimeline
{
    /// <summary>
    /// Run in the order of binding, so activations take effect before animations at each time.
    /// </summary>
    private readonly List<Action<double>> _poses = [];

    public BoundTimeline(Timeline timeline, SceneObject player)
    {
        var signals = new List<Signal>();
        Bind(timeline.Activations, track => _poses.Add(track.Bind(player)));
        Bind(timeline.Animations, track => _poses.Add(track.Bind(player)));
        Bind(timeline.Signals, track => signals.AddRange(track.Bind(player, timeline.Duration)));
        // The sort is stable, so signals at the same time keep the order of their tracks.
        Signals = [.. signals.OrderBy(signal => signal.Time)];

        void Bind<T>(IEnumerable<T> tracks, Action<T> bind)
        {
            foreach (var track in tracks)
            {
                // Caught per track, so the remaining ones still bind; any other exception leaves
                // the constructor.
                try
                {
                    bind(track);
                }
                catch (ContentException exception)
                {
                    Log.Error($"{player} cannot play a track of timeline '{timeline.Name}': {exception.Message}");
                }
            }
        }
    }

    /// <summary>In order of time.</summary>
    public Signal[] Signals { get; }

    public void Pose(double time)
    {
        foreach (var pose in _poses)
            pose(time);
    }
}
