/*
 * Switches one slot between three looks: an unlocked hint, a lock, or a later hint that is still
 * out of reach. ShowHint, ShowLock and ShowNothing go through the private Show, which tells the
 * looks apart by the label it is given. The panel code picks one of them for each slot in use
 * whenever it refreshes.
 */
namespace Orvo.Framework;

public sealed partial class HintController
{
    /// <summary>One of the panel's three slots.</summary>
    private sealed class HintComponents
    {
        [Serialized]
        private SceneObject _hintPanel = null!;

        [Serialized]
        private SceneObject _backPanel = null!;

        [Serialized]
        private SceneObject _lockPanel = null!;

        [Serialized]
        private Image _padlockImg = null!;

        [Serialized]
        private TextLabel _lockedTextUI = null!;

        [Serialized]
        private TextLabel _hintTextUI = null!;

        /// <summary>What a hint shows while it waits for the one before it, so that its slot is not left bare.</summary>
        [Serialized]
        private SceneObject? _laterPanel;

        public Button Button => _backPanel.Require<Button>();

        public string LockedText
        {
            set => _lockedTextUI.Text = value;
        }

        public void SetShown(bool isShown) => _hintPanel.SetActive(isShown);

        public void ShowHint(Sprite? back, Color restingColor, string text)
        {
            Show(back, restingColor, _hintTextUI);
            _hintTextUI.Text = text;
        }

        /// <summary>
        /// Leaves the label's text as it is, so the caller sets LockedText afterwards.
        /// </summary>
        public void ShowLock(Sprite? back, Color restingColor, Sprite? padlock)
        {
            Show(back, restingColor, _lockedTextUI);
            (_padlockImg.Sprite, _padlockImg.RectTransform.AnchoredPosition) = (padlock, Vector2.Zero);
        }

        public void ShowNothing(Sprite? back, Color restingColor) => Show(back, restingColor, null);

        /// <summary>
        /// The label passed in picks the look: the lock label makes the slot clickable, the hint
        /// label or null does not, and restingColor is the tint while it cannot be clicked.
        /// </summary>
        private void Show(Sprite? back, Color restingColor, TextLabel? text)
        {
            var isLocked = text == _lockedTextUI;
            (Button.TargetGraphic as Image)?.Sprite = back;
            (Button.Interactable, Button.DisabledColor) = (isLocked, restingColor);
            _lockPanel.SetActive(isLocked);
            _lockedTextUI.SceneObject.SetActive(isLocked);
            _hintTextUI.SceneObject.SetActive(text == _hintTextUI);
            _laterPanel?.SetActive(text is null);
            text?.Color = Color.White;
        }
    }
}
