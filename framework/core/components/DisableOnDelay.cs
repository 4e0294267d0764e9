namespace Orvo.Framework;

/// <summary>Switches its object off a moment after each time it is enabled.</summary>
public sealed class DisableOnDelay : Component
{
    [Serialized]
    private float _delay = 0.5f;

    protected override void OnEnable() => StartRoutine(DisableCoroutine());

    private IEnumerable<Wait> DisableCoroutine()
    {
        yield return Yielders.Get(_delay);
        SceneObject.SetActive(false);
    }
}
