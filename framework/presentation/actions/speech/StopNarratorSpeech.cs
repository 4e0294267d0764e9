namespace Orvo.Engine.Actions;

/// <summary>Ends the line in the narrator's panel.</summary>
public sealed class StopNarratorSpeech : InstantAction
{
    [Serialized]
    private Var<float> _fadeOutDuration = 0f;

    protected override void Run() => SpeechController.Instance!.StopSpeech(_fadeOutDuration.Value);
}
