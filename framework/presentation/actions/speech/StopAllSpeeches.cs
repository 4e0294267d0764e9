/*
 * Passes one fade duration to the narrator, character and dialogue box controllers in turn.
 */
namespace Orvo.Engine.Actions;

/// <summary>Ends the lines on all three speech displays.</summary>
public sealed class StopAllSpeeches : InstantAction
{
    [Serialized]
    private Var<float> _fadeDuration = 0f;

    protected override void Run()
    {
        // A display whose controller doesn't exist is skipped.
        SpeechController.Instance?.StopSpeech(_fadeDuration.Value);
        CharactersSpeechController.Instance?.StopSpeeches(_fadeDuration.Value);
        JrpgSpeechController.Instance?.StopSpeeches(_fadeDuration.Value);
    }
}
