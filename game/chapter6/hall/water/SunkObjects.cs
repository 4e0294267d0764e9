/*
 * Places a list of objects, in order, at random spots near the left or right edge, with a random
 * pause between drops. SunkStart begins the round, from the first object each time, and Stop ends
 * it and clears the active objects away. The fades act on renderers gathered in OnStart and change
 * nothing before it.
 */
namespace Orvo.Pell;

/// <summary>Drops objects in one by one above either side of the screen, for their own animations to sink.</summary>
public sealed class SunkObjects : Component
{
    private const float ScreenHalfWidth = 6.4f;
    private const float DropHeight = 6;
    private const float EscapeX = 10;
    private const float EscapeTime = 5;
    private const float FadeTime = 0.5f;
    private static readonly Interval Insets = new(0.5f, 1);

    [Serialized]
    private float _minDelay = 4;

    [Serialized]
    private float _maxDelay = 5;

    [Serialized]
    private bool _loop;

    [Serialized]
    private float _escapeSpeed = 2;

    [Serialized]
    private Transform[] _objects = null!;

    private SpriteRenderer?[] _spriteRenderers = [];
    private Routine? _dropping;

    public void SunkStart()
    {
        _dropping?.Stop();
        _dropping = StartRoutine(DropInTurn());
    }

    /// <summary>Sends the objects off the nearer side of the screen, then switches this one off.</summary>
    public void Stop()
    {
        _dropping?.Stop();
        foreach (var sunk in _objects)
        {
            // From X = 0 the way out is 10 units, which at the default speed of 2 takes just the 5
            // seconds that SwitchOffAfterEscape waits.
            if (sunk.SceneObject.IsActiveSelf)
                sunk.MoveXTo(sunk.Position.X < 0 ? -EscapeX : EscapeX, Pace.Speed(_escapeSpeed));
        }
        StartRoutine(SwitchOffAfterEscape());
    }

    public void FadeOutShapes() => Fade(1, 0);

    public void FadeInShapes() => Fade(0, 1);

    public override string? Check() => _objects is [] ? "it needs objects to drop" : null;

    protected override void OnStart() =>
        _spriteRenderers = Array.ConvertAll(
            _objects,
            sunk => sunk.SceneObject.FindBelow<SpriteRenderer>(includeInactive: true)
        );

    private static void Drop(Transform sunk)
    {
        // Switching it off and on restarts its animation.
        sunk.SceneObject.SetActive(false);
        // The inset of 0.5 to 1 gives an X between 5.4 and 5.9 on either side.
        sunk.Position = new Vector3((ScreenHalfWidth - Insets.Pick()) * Chance.Sign, DropHeight, 0);
        sunk.SceneObject.SetActive(true);
    }

    private IEnumerable<Wait> DropInTurn()
    {
        for (var next = 0; ; next = (next + 1) % _objects.Length)
        {
            Drop(_objects[next]);
            // Without looping, the round ends at the last object with no pause after it; otherwise
            // the remainder takes the index back to 0.
            if (!_loop && next == _objects.Length - 1)
                yield break;
            yield return Wait.Seconds(Chance.Range(_minDelay, _maxDelay));
        }
    }

    private IEnumerable<Wait> SwitchOffAfterEscape()
    {
        yield return Yielders.Get(EscapeTime);
        SceneObject.SetActive(false);
    }

    private void Fade(float from, float to) => Tween.Between(this, from, to, FadeTime, Show).Unscaled();

    private void Show(float alpha)
    {
        // Sets the whole colour, so a tint gives way to white. Objects with no renderer below them
        // have a null here and are passed over.
        foreach (var renderer in _spriteRenderers)
            renderer?.Color = Color.White.WithAlpha(alpha);
    }
}
