namespace Orvo.Framework;

/// <summary>Tints the scene with a sprite that covers the view.</summary>
public sealed class AmbiantColorController : Singleton<AmbiantColorController>
{
    [Serialized]
    private SpriteRenderer _ambiantSprite = null!;

    [Serialized]
    private Color[] _ambiantColors = [];

    /// <summary>Shows the overlay in a colour of the table, or hides it for -1.</summary>
    public void SetAmbiantColor(int ambiant)
    {
        if (ambiant == (int)AmbiantColor.None)
            _ambiantSprite.Enabled = false;
        else if (ambiant >= 0 && ambiant < _ambiantColors.Length)
            (_ambiantSprite.Enabled, _ambiantSprite.Color) = (true, _ambiantColors[ambiant]);
        else
            Log.Warning($"{this} has no colour {ambiant}.");
    }

    public void SetAlpha(float alpha) => _ambiantSprite.Alpha = alpha;
}
