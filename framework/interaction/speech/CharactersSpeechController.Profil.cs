/*
 * Shows, fades and closes one character's line on behalf of the controller. Say opens it; when the
 * voice has ended, FallSilent fades the label, and Close follows after the pause. SpeechInProgress
 * stays true until Close, which is what ends the controller's PositionCoroutine.
 */
namespace Orvo.Framework;

public sealed partial class CharactersSpeechController
{
    /// <summary>A character who can speak: its animator, and a label under an anchor that follows it.</summary>
    private sealed class CharacterSpeechProfil
    {
        private static readonly int BlendTalk = Animator.Hash("BlendTalk");

        [Serialized]
        private Characters _character;

        [Serialized]
        private Animator _animator = null!;

        [Serialized]
        private TextLabel _textTM = null!;

        private Voice? _soundResult;

        public Speaker Speaker => (Speaker)_character;

        public TextLabel Label => _textTM;

        public float X => _animator.Transform.Position.X;

        public bool SpeechInProgress { get; private set; }

        /// <summary>Starts talking, with the label shrunk to its text.</summary>
        public Voice? Say(SpokenLine line, SpeechColors colors, float maxWidth)
        {
            SpeechInProgress = true;
            // Put back after the text and colours are set, so that the fade in SetTalking starts
            // from where the label stood.
            var alpha = Label.Alpha;
            line.ShowOn(Label);
            colors.Apply(Speaker, Label);
            (Label.Alpha, Label.Enabled) = (alpha, true);
            // The text is measured at full width first. With a maximum of 7, a preferred width of
            // 4 gives 4, while one of 12 wraps and takes its rendered width.
            SetWidth(maxWidth);
            SetWidth(Label.PreferredWidth < maxWidth ? Label.PreferredWidth : Label.RenderedWidth);
            SetTalking(1);
            return _soundResult = line.Speak();
        }

        public void FallSilent() => SetTalking(0);

        public void Close(float maxWidth)
        {
            SpeechInProgress = false;
            SetWidth(maxWidth);
        }

        /// <summary>
        /// Does the closing work of EndCoroutine, which the controller has stopped or will not use,
        /// but leaves the label enabled so that its fade can be seen.
        /// </summary>
        public void Interrupt(float voiceFadeDuration, float maxWidth)
        {
            FallSilent();
            Close(maxWidth);
            _soundResult?.FadeOut(voiceFadeDuration);
        }

        private void SetTalking(float amount)
        {
            _animator.SetFloat(BlendTalk, amount);
            // An earlier fade still running would pull the alpha towards its own target.
            Tween.KillAll(Label);
            Label.FadeTo(amount, SpokenLine.FadeTime);
        }

        private void SetWidth(float width) =>
            Label.RectTransform.SizeDelta = Label.RectTransform.SizeDelta with { X = width };
    }
}
