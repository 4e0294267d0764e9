namespace Orvo.Framework;

/// <summary>Makes a sprite, by default the one on its object, blink out.</summary>
public sealed class SpriteFlash : Component
{
    private const float Duration = 1.5f;

    [Serialized]
    private SpriteRenderer? _sprite;

    /// <summary>How many times it swings between shown and hidden.</summary>
    [Serialized]
    private float _overshoot = 15;

    /// <summary>How much the swings die away, from 0 to 1.</summary>
    [Serialized]
    private float _period;

    /// <summary>Whether the sprite's parent is switched off afterwards.</summary>
    [Serialized]
    private bool _disableSpriteAtEnd;

    public void Flash()
    {
        if (_sprite is not { } sprite)
            return;

        var color = sprite.Color;
        Tween
            .Between(this, 1f, 0f, Duration, alpha => sprite.Color = color.WithAlpha(alpha))
            .Eased(Easing.Flash(_overshoot, _period, Ease.InOutQuad))
            .OnDone(_disableSpriteAtEnd ? () => sprite.SceneObject.Parent?.SetActive(false) : null);
    }

    protected override void OnCreate() => _sprite ??= GetComponent<SpriteRenderer>();
}
