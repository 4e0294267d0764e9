namespace Orvo.Engine.Actions;

/// <summary>Stops every voice of a sound group, at once or over <c>fade</c> seconds.</summary>
public sealed class StopSound : InstantAction
{
    [Serialized, SoundGroup]
    private Var<string> _sound = null!;

    [Serialized]
    private Var<float> _fade = 0f;

    protected override void Run() => Audio.FadeOut(_sound.Value, _fade.Value);
}
