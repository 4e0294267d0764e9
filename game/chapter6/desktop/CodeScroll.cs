namespace Orvo.Pell;

/// <summary>Scrolls two pictures of code up the screen in turn, until told to stop. Their pivots are at the bottom.</summary>
public sealed class CodeScroll : Component
{
    private const float ScreenTop = 3.6f;
    private const float ScreenBottom = -3.6f;

    [Serialized]
    private ScrollPart[] _scrollParts = [];

    [Serialized]
    private float _speed;

    [Serialized, SoundGroup]
    private string _sound = "End_UninstallSound";

    private ScrollPart _topPart = null!;
    private ScrollPart _bottomPart = null!;
    private ScrollPart? _stopPart;

    /// <summary>Starts again from below the screen.</summary>
    public void ResetScroll()
    {
        (_topPart, _bottomPart, _stopPart) = (_scrollParts[0], _scrollParts[1], null);
        _topPart.ShowBelow(ScreenBottom);
        _bottomPart.ShowBelow(_topPart.Y);
        Audio.Stop(_sound);
        Audio.Play(_sound);
    }

    /// <summary>Lets what is on its way pass the top of the screen, and then switches the object off.</summary>
    public void Stop()
    {
        if (!SceneObject.IsActive)
            return;

        _stopPart = _topPart.Y <= ScreenBottom ? _topPart : _bottomPart;
        if (_stopPart == _topPart)
            _bottomPart.Hide();
    }

    public override string? Check() => _scrollParts.Length == 2 ? null : "it needs two parts";

    protected override void OnEnable() => ResetScroll();

    protected override void OnFrame()
    {
        _topPart.Y += _speed * Time.Delta;
        _bottomPart.Y += _speed * Time.Delta;
        if (_stopPart?.Y >= ScreenTop)
            SceneObject.SetActive(false);
        else if (_stopPart is null && _topPart.Y >= ScreenTop)
        {
            _topPart.ShowBelow(_bottomPart.Y);
            (_topPart, _bottomPart) = (_bottomPart, _topPart);
        }
    }

    protected override void OnDisable() => Audio.Stop(_sound);

    /// <summary>One of the two pictures.</summary>
    public sealed class ScrollPart
    {
        [Serialized]
        private SpriteRenderer _part = null!;

        internal float Y
        {
            get => _part.Transform.LocalPosition.Y;
            set => _part.Transform.LocalPosition = _part.Transform.LocalPosition with { Y = value };
        }

        internal void ShowBelow(float y)
        {
            _part.SceneObject.SetActive(true);
            Y = y - _part.Bounds.Height;
        }

        internal void Hide() => _part.SceneObject.SetActive(false);
    }
}
