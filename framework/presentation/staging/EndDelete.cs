/*
 * Runs three effects side by side from Play, all timed by one duration: the summed speech length
 * of the dialogue lines, which OnStart works out. OnCreate gathers the bars and the shuffled
 * backdrop pieces before that. One routine switches the bars off from the last to the first,
 * recolouring the rest at set counts, while the other drops the backdrop piece by piece. Play has
 * to come after OnStart, since the duration is zero until then.
 */
namespace Orvo.Framework;

/// <summary>
/// Stages the game deleting itself: for as long as the narrator speaks, a row of bars runs out, the backdrop falls to
/// pieces and the camera shakes harder and harder.
/// </summary>
public sealed class EndDelete : Component
{
    private const float ShakeHoldTime = 10;
    private const float SupportShrinkShare = 0.4f;
    private const float FirstFallDelay = 2;
    private const float TimeWithoutNewFalls = 5;
    private const float ShortestFall = 3;
    private const float LongestFall = 4;
    /// <summary>
    /// One reference frame's height in world units, so a piece falls by a full screen.
    /// </summary>
    private const float FallDistance = ReferenceFrame.Height / Sprite.PixelsPerUnit;

    [Serialized, TextKey]
    private string[] _dialogues = [];

    [Serialized]
    private Transform _deletingProgress = null!;

    [Serialized]
    private Transform _tapestryParent = null!;

    [Serialized, ArrayElementTitle("_nbBars")]
    private ColorSteps[] _colorSteps = [];

    [Serialized]
    private Transform _dieButtonSupport = null!;

    [Serialized]
    private ShakePreset _shakePreset = null!;

    private SpriteRenderer[] _progressBars = [];
    private List<Transform> _tapestryParts = [];
    private float _loadingDuration;

    public void Play()
    {
        ShakePostEffectController.Instance?.Shake(_shakePreset, _loadingDuration, ShakeHoldTime, 0);
        StartRoutine(BarsCoroutine());
        StartRoutine(TapestryCoroutine());
    }

    protected override void OnCreate()
    {
        _progressBars =
        [
            .. _deletingProgress.Children.ToArray().Select(bar => bar.SceneObject.Require<SpriteRenderer>()),
        ];
        // The pieces are copied into a list of their own, so the shuffle sets the order of falling
        // and leaves the children's order alone.
        _tapestryParts = [.. _tapestryParent.Children];
        _tapestryParts.Shuffle();
    }

    protected override void OnStart() =>
        _loadingDuration = _dialogues.Sum(key => SpeechController.Instance!.GetSpeechDuration(key, true));

    /// <summary>
    /// The first bar goes at once and the last one share before the end: 10 bars over 20 seconds
    /// vanish every 2 seconds, the last at 18.
    /// </summary>
    private IEnumerable<Wait> BarsCoroutine()
    {
        var nextStep = 0;
        for (var left = _progressBars.Length; left > 0; left--)
        {
            _progressBars[left - 1].Enabled = false;
            // Only the next step is compared, so the steps must be listed from the highest bar
            // count to the lowest; one that is never matched holds back those after it.
            if (nextStep < _colorSteps.Length && _colorSteps[nextStep].NbBars == left)
            {
                if (nextStep == 0)
                    ShrinkSupport();
                foreach (var bar in _progressBars[..left])
                    bar.Color = _colorSteps[nextStep].Color;
                nextStep++;
            }
            yield return Yielders.Get(_loadingDuration / _progressBars.Length);
        }
    }

    private void ShrinkSupport() =>
        _dieButtonSupport
            .ScaleTo(_dieButtonSupport.LocalScale with { Y = 0 }, _loadingDuration * SupportShrinkShare)
            .Eased(Ease.Linear);

    private IEnumerable<Wait> TapestryCoroutine()
    {
        yield return Yielders.Get(FirstFallDelay);
        foreach (var piece in _tapestryParts)
        {
            piece
                .MoveYTo(piece.Position.Y - FallDistance, Chance.Range(ShortestFall, LongestFall))
                .Eased(Ease.InCubic)
                .OnDone(() => piece.SceneObject.SetActive(false));
            // With 25 seconds and 10 pieces, one falls every 2 seconds from second 2; the last
            // starts at 20 and is down by 24.
            yield return Yielders.Get((_loadingDuration - TimeWithoutNewFalls) / _tapestryParts.Count);
        }
    }

    /// <summary>The colour that the bars take when so many are left, counting the one that is just vanishing.</summary>
    public sealed class ColorSteps
    {
        [Serialized]
        private int _nbBars;

        [Serialized]
        private Color _color;

        public int NbBars => _nbBars;
        public Color Color => _color;
    }
}
