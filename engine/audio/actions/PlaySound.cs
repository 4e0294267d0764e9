namespace Orvo.Engine.Actions;

/// <summary>
/// Plays a sound group, rising from silence over <c>fade</c> seconds, and with <c>waitForTheEnd</c> lasts as long as
/// it does.
/// </summary>
public sealed class PlaySound : StateAction
{
    [Serialized, SoundGroup]
    private Var<string> _sound = null!;

    [Serialized]
    private Var<float> _volume = 1f;

    [Serialized]
    private Var<float> _pitch = 1f;

    [Serialized]
    private Var<float> _fade = 0f;

    [Serialized]
    private bool _waitForTheEnd;

    private Voice? _voice;

    protected override void OnEnter()
    {
        _voice = Audio.Play(_sound.Value, _volume.Value, _pitch.Value, _fade.Value);
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        if (!_waitForTheEnd || _voice is not { IsFinished: false })
            Finish();
    }
}
