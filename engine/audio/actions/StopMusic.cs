namespace Orvo.Engine.Actions;

/// <summary>Stops the music, at once or over <c>fade</c> seconds.</summary>
public sealed class StopMusic : MusicAction
{
    [Serialized]
    private Var<float> _fade = 0f;

    protected override void Run() => Controller.FadeOut(_fade.Value);
}
