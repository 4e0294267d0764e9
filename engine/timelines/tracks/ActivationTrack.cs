namespace Orvo.Engine;

/// <summary>Keeps an object active for a stretch of time, and inactive outside it.</summary>
internal sealed class ActivationTrack : TargetedTrack
{
    [Serialized]
    private double _at;

    [Serialized]
    private double _until = double.PositiveInfinity;

    public Action<double> Bind(SceneObject player)
    {
        var target = FindTarget(player);
        return time => target.SetActive(time >= _at && time < _until);
    }
}
