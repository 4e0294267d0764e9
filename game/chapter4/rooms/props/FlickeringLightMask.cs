/*
 * Recomputes the light's scale in each frame from the scale it had at the start, so flicker never
 * piles up. The reference transform, or else the parent, gives the size to follow and, if asked,
 * the position.
 */
namespace Orvo.Pell;

/// <summary>A pool of light that flickers, and grows and shrinks with whatever casts it.</summary>
public sealed class FlickeringLightMask : Component
{
    private const float LongestHeadStart = 5;

    [Serialized]
    private float _scaleIntensity = 0.1f;

    [Serialized]
    private float _xScaleSpeed = 1;

    [Serialized]
    private float _yScaleSpeed = 1;

    [Serialized]
    private float _ratioOfParentScaleToAdd = 0.5f;

    [Serialized]
    private bool _isFlickering = true;

    [Serialized]
    private bool _isFollow;

    [Serialized]
    private Transform? _refTransform;

    private float _defaultScale;
    private Transform? _scaleRef;
    private float _headStart;

    protected override void OnStart()
    {
        _defaultScale = Transform.LocalScale.X;
        _scaleRef = _refTransform ?? Transform.Parent;
        // A random offset into the noise keeps several lights from flickering in step.
        _headStart = Chance.Range(0, LongestHeadStart);
    }

    protected override void OnFrame()
    {
        if (_isFollow && _scaleRef is not null)
            Transform.Position = _scaleRef.Position;

        var referenceScale = _scaleRef?.LocalScale.X ?? 1;
        // With a ratio of 0.5, a reference scale of 2 gives 1.5 times the default; without a
        // reference the default stays.
        var scale = new Vector2(_defaultScale * float.Lerp(1, referenceScale, _ratioOfParentScaleToAdd));
        if (_isFlickering)
        {
            var time = Time.SinceSceneLoad + _headStart;
            scale +=
                _scaleIntensity
                * new Vector2(Noise.Perlin(time * _xScaleSpeed, 0), Noise.Perlin(0, time * _yScaleSpeed));
        }
        Transform.LocalScale = scale.WithZ(Transform.LocalScale.Z);
    }
}
