namespace Orvo.Engine.Actions;

/// <summary>Ends a sprite's fade where it stands.</summary>
public sealed class SpriteFadeStop : InstantAction
{
    [Serialized]
    private Var<SpriteRenderer?> _sprite = null!;

    protected override void Run()
    {
        if (_sprite.Value is { } sprite)
            SpriteFadingController.Instance!.Stop(sprite);
    }
}
