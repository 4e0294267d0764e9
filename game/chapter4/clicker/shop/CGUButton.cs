namespace Orvo.Pell;

/// <summary>The endless terms of use, and the button that scrolls through them.</summary>
public sealed class CGUButton : Component
{
    [Serialized]
    private ScrollView _scrollRect = null!;

    [Serialized]
    private TextLabel _textUI = null!;

    [Serialized]
    private Button _scrollButton = null!;

    [Serialized, TextKey]
    private string _contentPrefixId = "Chap04_CGUPrefix";

    [Serialized, TextKey]
    private string _contentLoopId = "Chap04_CGULoop";

    [Serialized, TextKey]
    private string _contentSuffixeId = "Chap04_CGUSuffix";

    [Serialized, SoundGroup]
    private string _scrollSound = "End_UninstallSound";

    [Serialized, SoundGroup]
    private string _clickArrowSound = "Chap06c_Phone_Home_SmallButton";

    [Serialized]
    private int _nbContentLoop = 50;

    [Serialized]
    private float _scrollSpeed = 5;

    [Serialized]
    private Hook _onEndOfScrollEvent = new();

    private bool _isScrollingBack;

    /// <summary>Scrolls from the first line to the last.</summary>
    public void ScrollBack()
    {
        if (_isScrollingBack)
            return;

        _isScrollingBack = true;
        _scrollButton.Interactable = false;
        Audio.Play(_clickArrowSound);
        Audio.Play(_scrollSound);
        StartRoutine(ScrollCoroutine());
    }

    /// <summary>Writes the terms out in the current language; the scene calls it again when the language changes.</summary>
    public void Refresh()
    {
        string[] keys = [_contentPrefixId, .. Enumerable.Repeat(_contentLoopId, _nbContentLoop), _contentSuffixeId];
        _textUI.Text = string.Concat(keys.Select(key => LocalizationManager.GetLocalizedText(key)));
    }

    protected override void OnStart() => Refresh();

    private IEnumerable<Wait> ScrollCoroutine()
    {
        for (var position = 1f; position > 0; )
        {
            yield return Wait.NextFrame;
            position -= _scrollSpeed * Time.Delta / _nbContentLoop;
            _scrollRect.VerticalPosition = Math.Max(position, 0);
        }

        _isScrollingBack = false;
        _scrollButton.SceneObject.SetActive(false);
        Audio.Stop(_scrollSound);
        _onEndOfScrollEvent.Invoke();
    }
}
