/*
 * Switches the credits between their own scrolling and a timeline, by enabling either the scroll
 * or the sequence animator. HandBack restores the scroll whether the director stops by itself or
 * WaitForTheEndOfSequence stops it.
 */
namespace Orvo.Pell;

/// <summary>Hands the credits over to a timeline, and takes them back when it stops.</summary>
public sealed class CreditsSequences : Component
{
    [Serialized]
    private TimelinePlayer _director = null!;

    [Serialized]
    private FakeCreditsScroll _creditsScroll = null!;

    [Serialized]
    private Animator _sequenceAnimator = null!;

    public void StartSequence()
    {
        (_creditsScroll.Enabled, _sequenceAnimator.Enabled) = (false, true);
        // Removing first keeps a repeated start from subscribing twice.
        _director.Stopped -= HandBack;
        _director.Stopped += HandBack;
        _director.Play();
    }

    public IEnumerable<Wait> WaitForTheEndOfSequence()
    {
        // Ends a frame early, before the timeline's time reaches its duration.
        while (_director.State != TimelineState.Stopped && _director.Time + Time.Delta < _director.Duration)
            yield return Wait.NextFrame;
        _director.Stop();
        HandBack();
    }

    protected override void OnDisable() => _director.Stopped -= HandBack;

    private void HandBack()
    {
        (_sequenceAnimator.Enabled, _creditsScroll.Enabled) = (false, true);
        _creditsScroll.SetAutomaticMode();
    }
}
