/*
 * Drops waves of placed snakes from above and later clears them away. StartPop runs a coroutine
 * for the wave at the current index, which passes its snakes one by one to Drop; each fall ends in
 * Land, and the wave in the fallen event. Drop also records the snake in the list that DepopAll
 * works from, so a snake can be removed once its fall has begun.
 */
namespace Orvo.Pell;

/// <summary>Waves of snakes that drop from above. A snake's first child is its body, and its second its shadow.</summary>
public sealed class Snakes : Component
{
    private const float WaveDelay = 0.2f;
    private const float FallHeight = 7.5f;
    private const float FirstDepopDelay = 0.1f;
    private const float DepopQuickening = 0.95f;
    private const float PitchSpread = 0.05f;

    [Serialized]
    private Transform[] _waveArray = [];

    [Serialized]
    private ShakePreset? _groundedShake;

    [Serialized]
    private ShakePreset? _depopShake;

    [Serialized]
    private float _fallDuration = 0.4f;

    [Serialized]
    private float _fallDelay = 0.2f;

    [Serialized]
    private Template _poufPrefab = null!;

    [Serialized]
    private Vector3 _poufOffset = new(0, 0.3f, 0);

    [Serialized, SoundGroup]
    private string _snakeFallSoundname = "";

    [Serialized, SoundGroup]
    private string _snakeLandingSoundname = "";

    [Serialized, SoundGroup]
    private string _depopSoundname = "";

    [Serialized]
    private Hook _snakeFallenEvent = new();

    [Serialized]
    private int _currentWaveIdx;

    private readonly List<SceneObject> _snakeList = [];

    private Wait FallDesynchroWait => Yielders.Get(_fallDelay);

    /// <summary>Drops the next wave, if any is left.</summary>
    public void StartPop()
    {
        if (_currentWaveIdx < _waveArray.Length)
            StartRoutine(PopCoroutine(_waveArray[_currentWaveIdx].Children.ToArray()));
        // The index moves on at once, not on landing, so a second call can start the next wave
        // while this one still falls. Past the last wave a call starts nothing, and no fallen
        // event follows.
        _currentWaveIdx++;
    }

    /// <summary>Removes every snake that has fallen, one after another and ever faster.</summary>
    public void DepopAll()
    {
        _snakeList.Shuffle();
        // The routine gets a copy, because Drop may add to the list while the loop is still
        // waiting.
        StartRoutine(DepopCoroutine([.. _snakeList]));
    }

    private IEnumerable<Wait> PopCoroutine(Transform[] snakes)
    {
        var falls = new List<Tween>();
        yield return Yielders.Get(WaveDelay);
        // With the default timings the first three snakes start at 0.2, 0.4 and 0.6 seconds, and
        // the first lands at 0.6. Falls overlap, so they are gathered and awaited only after the
        // last has begun.
        foreach (var snake in snakes)
        {
            falls.Add(Drop(snake));
            yield return FallDesynchroWait;
        }

        foreach (var fall in falls)
            yield return fall;
        _snakeFallenEvent.Invoke();
    }

    private Tween Drop(Transform snake)
    {
        _snakeList.Add(snake.SceneObject);
        snake.SceneObject.SetActive(true);
        Audio.Play(_snakeFallSoundname);

        var (body, shadow) = (snake.Children[0], snake.Children[1]);
        // The pose set in the scene is the goal of both tweens, so it must be read before it is
        // overwritten.
        var (placedPosition, placedScale) = (body.LocalPosition, shadow.LocalScale);
        body.LocalPosition = placedPosition with { Y = FallHeight };
        shadow.LocalScale = Vector3.Zero;
        shadow.ScaleTo(placedScale, _fallDuration).Eased(Ease.Linear);
        return body.MoveLocalTo(placedPosition, _fallDuration).Eased(Ease.Linear).OnDone(() => Land(snake.SceneObject));
    }

    private void Land(SceneObject snake)
    {
        ShakePostEffectController.Instance?.Shake(_groundedShake);
        Audio.Play(_snakeLandingSoundname);
        snake.Require<ModifiableObject>().CanJump = true;
    }

    /// <summary>
    /// The filter is lazy: each snake is tested when its turn comes, so one that vanishes during
    /// the waits is skipped.
    /// </summary>
    private IEnumerable<Wait> DepopCoroutine(SceneObject[] snakes)
    {
        ShakePostEffectController.Instance?.Shake(_depopShake, continuous: true, useUnscaledTime: false);
        // The waits run 0.1, 0.095, 0.09025 and so on, and add up to less than 0.1 / (1 - 0.95) =
        // 2 seconds for any number of snakes.
        var delay = FirstDepopDelay;
        // The list keeps every snake that ever fell: one already gone leaves no puff behind.
        foreach (var snake in snakes.Where(snake => snake.IsAlive() && snake.IsActiveSelf))
        {
            var puff = _poufPrefab.Instantiate(snake.Transform.Position + _poufOffset);
            puff.FindBelow<ParticleEmitter>()?.SortingOrder = snake.Require<SortingGroup>().SortingOrder;
            Audio.Play(_depopSoundname, pitch: Chance.Range(1 - PitchSpread, 1 + PitchSpread));
            snake.SetActive(false);
            yield return Wait.Seconds(delay);
            delay *= DepopQuickening;
        }
        ShakePostEffectController.Instance?.Stop();
    }
}
