namespace Orvo.Framework;

/// <summary>Scales the sprite of each of its children to cover a camera's view.</summary>
public sealed class AutoStretchSprite : Component
{
    [Serialized]
    private Camera _refCamera = null!;

    [Serialized]
    private Vector2 _screenRatio = new(16, 9);

    public void Resize()
    {
        var view = 2 * _refCamera.OrthographicSize * new Vector2(_screenRatio.X / _screenRatio.Y, 1);
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.GetComponent<SpriteRenderer>()?.Sprite is { } sprite)
                child.LocalScale = (view / sprite.Size).WithZ(0);
        }
    }

    protected override void OnStart() => Resize();
}
