namespace Orvo.Pell;

/// <summary>A mask in the shape of the hero, which lets a shadow fall on him while anyone asks for it.</summary>
public sealed class HeroShadowCropper : Component
{
    [Serialized]
    private SpriteRenderer _heroRenderer = null!;

    [Serialized]
    private SpriteMask? _otherObjectMask;

    private int _users;

    /// <summary>Setting it counts one user more, or one less.</summary>
    public bool IsActive
    {
        get => _users > 0;
        set
        {
            _users += value ? 1 : -1;
            Mask.Enabled = IsActive;
            _otherObjectMask?.Enabled = IsActive;
        }
    }

    private SpriteMask Mask => field ??= Require<SpriteMask>();

    public void SetOtherMask(SpriteMask? mask)
    {
        _otherObjectMask = mask;
        mask?.Enabled = IsActive;
    }

    protected override void OnLateFrame()
    {
        if (Mask.Enabled)
            Mask.Sprite = _heroRenderer.Sprite;
    }
}
