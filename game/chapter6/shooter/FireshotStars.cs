/*
 * Moves the sky down each frame while focused, and puts it back to height 0 once it has sunk by
 * the height of _scrollPart.
 */
namespace Orvo.Pell;

/// <summary>Scrolls the shooter's sky down by one tile, over and over.</summary>
public sealed class FireshotStars : Component, IFocusable
{
    [Serialized]
    private SpriteRenderer _scrollPart = null!;

    [Serialized]
    private float _speed;

    private bool _isScrolling;

    public SceneObject Gao => SceneObject;

    public void Focus() => _isScrolling = true;

    public void Unfocus() => _isScrolling = false;

    public void Reinit() { }

    protected override void OnFrame()
    {
        if (!_isScrolling)
            return;

        var y = Transform.LocalPosition.Y - _speed * Time.Delta;
        // With a tile 10 high, -9.9 is kept and -10.1 becomes 0.
        Transform.LocalPosition = Transform.LocalPosition with { Y = y <= -_scrollPart.Bounds.Height ? 0 : y };
    }
}
