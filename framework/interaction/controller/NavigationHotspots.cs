/*
 * Picks out the tagged objects once, on construction, and fades them when a routine runs
 * FadeCoroutine, which passes those that are showing to Fade with accessors for their sprite's or
 * image's alpha.
 */
namespace Orvo.Framework;

/// <summary>The hotspots that lead to other views, such as arrows: they fade away for the length of a cut-scene.</summary>
internal sealed class NavigationHotspots(IEnumerable<Hotspot> hotspots)
{
    private const string Tag = "Navigation";

    private readonly SceneObject[] _objects =
    [
        .. hotspots.Select(hotspot => hotspot.SceneObject).Where(each => each.Tag == Tag),
    ];
    private readonly Dictionary<SceneObject, Tween> _fades = [];

    public IEnumerable<Wait> FadeCoroutine(bool isIn)
    {
        yield return Wait.NextFrame;
        foreach (var target in _objects)
        {
            var sprite = target.GetComponent<SpriteRenderer>();
            if (sprite is { IsVisible: true })
                Fade(target, () => sprite.Alpha, alpha => sprite.Alpha = alpha, isIn);
            else if (sprite is null && target.GetComponent<Image>() is { IsRunning: true } image)
                Fade(target, () => image.Alpha, alpha => image.Alpha = alpha, isIn);
        }
    }

    private void Fade(SceneObject target, Func<float> getAlpha, Action<float> setAlpha, bool isIn)
    {
        // Ends the object's earlier fade, or two tweens would pull its alpha in opposite
        // directions.
        _fades.GetValueOrDefault(target)?.Kill();
        var fade = _fades[target] = Tween.To(
            target,
            getAlpha,
            setAlpha,
            isIn ? 1f : 0,
            InteractionController.FadeDuration
        );
        // The enable event waits until the object has fully appeared, while the disable event goes
        // out as the fade-out begins.
        if (isIn)
            fade.OnDone(() => target.SendEvent("EVT_Enable"));
        else
            target.SendEvent("EVT_Disable");
    }
}
