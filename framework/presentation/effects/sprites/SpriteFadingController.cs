namespace Orvo.Framework;

/// <summary>Fades sprites, each by one fade at a time: a new one first takes the last to its end.</summary>
public sealed class SpriteFadingController : Singleton<SpriteFadingController>
{
    private readonly Dictionary<SpriteRenderer, Tween> _dict = [];

    public void FadeIn(SpriteRenderer sprite, float duration, Ease ease, Action? callback) =>
        Register(sprite, sprite.FadeTo(1, duration).Eased(ease).OnDone(callback));

    public void FadeOut(
        SpriteRenderer sprite,
        float duration,
        Ease ease,
        Action? callback,
        bool unactiveSpriteOnFadeOut
    )
    {
        var tween = sprite.FadeTo(0, duration).Eased(ease).OnDone(callback);
        if (unactiveSpriteOnFadeOut)
            tween.OnDone(() => sprite.SceneObject.SetActive(false));
        Register(sprite, tween);
    }

    /// <summary>Fades to a colour, taken at 8 bits a channel.</summary>
    public void FadeTo(SpriteRenderer sprite, Color targetColor, float duration, Ease ease, Action? callback)
    {
        var (r, g, b, a) = targetColor;
        var end = Color.FromBytes(ToByte(r), ToByte(g), ToByte(b), ToByte(a));
        Register(sprite, sprite.TintTo(end, duration).Eased(ease).OnDone(callback));
    }

    public void FadeAlphaTo(SpriteRenderer sprite, float targetAlpha, float duration, Ease ease, Action? callback) =>
        FadeTo(sprite, sprite.Color.WithAlpha(targetAlpha), duration, ease, callback);

    /// <summary>Ends a sprite's fade where it stands, without its callback.</summary>
    public void Stop(SpriteRenderer sprite) => _dict.GetValueOrDefault(sprite)?.Kill();

    protected override void OnDisable()
    {
        foreach (var tween in _dict.Values)
            tween.Kill();
        _dict.Clear();
    }

    private static byte ToByte(float channel) => (byte)Maths.Round(Maths.Clamp01(channel) * byte.MaxValue);

    private void Register(SpriteRenderer sprite, Tween tween)
    {
        _dict.GetValueOrDefault(sprite)?.Complete();
        _dict[sprite] = tween;
    }
}
