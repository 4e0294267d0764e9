/*
 * Fills, fades and hides the box of one character for the controller. Open activates the panel and
 * fades it in, Write sets the texts, and Hide ends the display. As profiles can share a panel,
 * Open compares panels, not profiles, before it closes the last one.
 */
namespace Orvo.Framework;

public sealed partial class JrpgSpeechController
{
    /// <summary>A character who can speak, and the box it speaks in. Several may share one box.</summary>
    private sealed class CharacterSpeechProfil
    {
        [Serialized]
        private Characters _character;

        [Serialized]
        private Transform _transformToFollow = null!;

        [Serialized]
        private SceneObject _panel = null!;

        [Serialized]
        private CanvasGroup _speechCanvasGroup = null!;

        [Serialized]
        private TextLabel _textUI = null!;

        [Serialized]
        private TextLabel _characterNameUI = null!;

        [Serialized, TextKey]
        private string _nameKDLKey = "";

        [Serialized, SoundGroup]
        private string _typeSound = "";

        public Speaker Speaker => (Speaker)_character;

        public Vector2 Position => _transformToFollow.PositionXY;

        public SceneObject Panel => _panel;

        public TextLabel Words => _textUI;

        public string TypeSound => _typeSound;

        /// <summary>
        /// Sets the whole line at once; RevealCoroutine then uncovers it letter by letter through
        /// VisibleCharacters.
        /// </summary>
        public void Write(SpokenLine line, SpeechColors colors)
        {
            _textUI.Text = line.Text;
            _characterNameUI.Text = LocalizationManager.GetLocalizedText(_nameKDLKey) ?? "";
            colors.Apply(Speaker, _textUI);
            colors.Apply(Speaker, _characterNameUI);
        }

        /// <summary>
        /// Stops the running fade first, so that opening during a fade-out is not undone by it.
        /// StopSpeeches uses the returned tween to close the box when the fade is done.
        /// </summary>
        public Tween FadeTo(float alpha)
        {
            Tween.KillAll(_speechCanvasGroup);
            return _speechCanvasGroup.FadeTo(alpha, SpokenLine.FadeTime);
        }

        public void Hide()
        {
            // A fade left running could raise the alpha again after it is set to zero.
            Tween.KillAll(_speechCanvasGroup);
            _speechCanvasGroup.Alpha = 0;
            _panel.SetActive(false);
        }
    }
}
