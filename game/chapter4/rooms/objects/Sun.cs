/*
 * Plays a ray of light along with the sun's scaling. Enlarging opens the ray's mask and ground
 * spot, holds them for the scale duration, then closes them; shrinking closes them from wherever
 * they stand and narrows the top ray for a while. Both go through RampRay, and _rayRoutine holds
 * the one sequence in progress. TryShowLightColumn works apart from this, on the scale of the
 * column as a whole.
 */
namespace Orvo.Pell;

/// <summary>The sun, which throws a column of light on the ground for as long as it is enlarged.</summary>
public sealed class Sun : ModifiableObject
{
    private const float ColumnShowDuration = 0.3f;

    [Serialized]
    private Transform _sunHUDTopRayTransform = null!;

    [Serialized]
    private Transform _sunColumn = null!;

    [Serialized]
    private Transform _sunRayMask = null!;

    [Serialized]
    private Transform _sunSpot = null!;

    [Serialized]
    private Curve _rayScaleCurve = null!;

    [Serialized]
    private float _topRayHUDMinScale = 0.5f;

    [Serialized]
    private float _topRayHUDMaxScale = 1.8667f;

    private Routine? _rayRoutine;
    private Routine? _visibilityRoutine;

    public override void StopScale()
    {
        base.StopScale();
        // The ray keeps the scales it had reached; the next ramp starts the top ray from there.
        _rayRoutine?.Stop();
    }

    public override void StartShrink()
    {
        base.StartShrink();
        StartRayRoutine(DimCoroutine());
    }

    public override void StartEnlarge()
    {
        base.StartEnlarge();
        StartRayRoutine(ShineCoroutine());
    }

    /// <summary>Grows the column from nothing, or shrinks it away.</summary>
    public void TryShowLightColumn(bool show)
    {
        _visibilityRoutine?.Stop();
        _visibilityRoutine = StartRoutine(ShowColumnCoroutine(show));
    }

    private void StartRayRoutine(IEnumerable<Wait> steps)
    {
        // Two sequences at once would write the same scales in each frame, so the earlier one ends
        // first.
        _rayRoutine?.Stop();
        _rayRoutine = StartRoutine(steps);
    }

    private IEnumerable<Wait> ShineCoroutine()
    {
        yield return WaitForStrike();
        _sunColumn.SceneObject.SetActive(true);
        yield return RampRay(_topRayHUDMaxScale, 0, 1);
        yield return Wait.For(UnfrozenWaitCoroutine(Rooms.ScaleDuration));
        yield return RampRay(1, 1, 0);
        HideColumn();
    }

    private IEnumerable<Wait> DimCoroutine()
    {
        yield return WaitForStrike();
        // Starts from the mask's present width, so that cutting a shine short does not make the
        // light jump.
        yield return RampRay(_topRayHUDMinScale, _sunRayMask.LocalScale.X, 0);
        HideColumn();
        yield return Wait.For(UnfrozenWaitCoroutine(Rooms.ScaleDuration));
        // The opening stays at 0 here; only the top ray returns to its normal width.
        yield return RampRay(1, 0, 0);
    }

    private IEnumerable<Wait> ShowColumnCoroutine(bool show)
    {
        for (var elapsed = 0f; elapsed < ColumnShowDuration; )
        {
            // Time is added before the scale is set, so the last pass is made at or beyond the
            // full duration and does not stop short.
            elapsed += Time.Delta;
            var share = Maths.Progress(elapsed, ColumnShowDuration);
            _sunColumn.SetScaleXY(show ? share : 1 - share);
            yield return Wait.NextFrame;
        }
    }

    private Wait WaitForStrike() => Wait.Until(() => ScalingStep == ScalingState.In);

    private Wait RampRay(float topRayScale, float fromOpening, float toOpening)
    {
        // Read when the coroutine reaches this ramp, so each ramp goes on from the width the last
        // one left.
        var start = _sunHUDTopRayTransform.LocalScale.X;
        return Wait.For(
            RampCoroutine(
                _rayScaleCurve,
                share =>
                {
                    _sunHUDTopRayTransform.SetScaleX(float.Lerp(start, topRayScale, share));
                    SetOpening(float.Lerp(fromOpening, toOpening, share));
                }
            )
        );
    }

    private void HideColumn()
    {
        SetOpening(0);
        _sunColumn.SceneObject.SetActive(false);
    }

    private void SetOpening(float opening)
    {
        // The mask opens in width only, while the spot grows on both axes.
        _sunRayMask.SetScaleX(opening);
        _sunSpot.SetScaleXY(opening);
    }
}
