namespace Orvo.Engine.Actions;

/// <summary>Brings the music to a volume over <c>fade</c> seconds.</summary>
public sealed class FadeMusic : MusicAction
{
    [Serialized]
    private Var<float> _volume = 1f;

    [Serialized]
    private Var<float> _fade = 1f;

    protected override void Run() => Controller.FadeToVolume(_volume.Value, _fade.Value);
}
