namespace Orvo.Engine;

/// <summary>An animation clip that poses an object from a time on.</summary>
internal sealed class AnimationTrack : TargetedTrack
{
    [Serialized]
    private AnimationClip _clip = null!;

    [Serialized]
    private double _at;

    public Action<double> Bind(SceneObject player)
    {
        var clip = _clip.Bind(FindTarget(player));
        return time =>
        {
            if (time >= _at)
                clip.Sample(time - _at);
        };
    }
}
