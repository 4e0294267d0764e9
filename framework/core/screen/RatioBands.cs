/*
 * Compares the screen's aspect with the reference frame's once, at the start, and moves one pair
 * of bands inwards by half of the surplus while hiding the other pair. An equal aspect hides the
 * whole object.
 */
namespace Orvo.Framework;

/// <summary>On mobile, slides black bands in from the edges of the screen until they meet the game's frame.</summary>
public sealed class RatioBands : Component
{
    [Serialized]
    private RectTransform _leftBand = null!;

    [Serialized]
    private RectTransform _rightBand = null!;

    [Serialized]
    private RectTransform _upBand = null!;

    [Serialized]
    private RectTransform _downBand = null!;

    protected override void OnCreate()
    {
        if (!Host.Platform.IsMobile)
            SceneObject.SetActive(false);
    }

    protected override void OnStart()
    {
        var (frame, aspect) = (ReferenceFrame.Size, Screen.Aspect);
        if (aspect == ReferenceFrame.Aspect)
            SceneObject.SetActive(false);
        else if (aspect > ReferenceFrame.Aspect)
            CoverSides((aspect * frame.Y - frame.X) / 2);
        else
            CoverTopAndBottom((frame.X / aspect - frame.Y) / 2);
    }

    /// <summary>
    /// With a 1920 x 1080 frame and an aspect of 2, the width is (2160 - 1920) / 2 = 120. The right
    /// band moves by the negative, towards the centre.
    /// </summary>
    private void CoverSides(float width)
    {
        _upBand.SceneObject.SetActive(false);
        _downBand.SceneObject.SetActive(false);
        _leftBand.AnchoredPosition = _leftBand.AnchoredPosition with { X = width };
        _rightBand.AnchoredPosition = _rightBand.AnchoredPosition with { X = -width };
    }

    /// <summary>
    /// For the same frame at 4:3, the height is (1440 - 1080) / 2 = 180.
    /// </summary>
    private void CoverTopAndBottom(float height)
    {
        _leftBand.SceneObject.SetActive(false);
        _rightBand.SceneObject.SetActive(false);
        _downBand.AnchoredPosition = _downBand.AnchoredPosition with { Y = height };
        _upBand.AnchoredPosition = _upBand.AnchoredPosition with { Y = -height };
    }
}
