/*
 * Places a follower each frame where a half-scale view shows the followed object. StartFollow runs
 * the loop and StopFollow ends it.
 */
namespace Orvo.Framework;

/// <summary>Keeps a follower over an object that is seen at half size through a second camera's viewport.</summary>
public sealed class FollowTransform : Component
{
    private const float ViewScale = 0.5f;

    [Serialized]
    private Transform _follower = null!;

    [Serialized]
    private Transform _objToFollow = null!;

    [Serialized]
    private Camera _objToFollowCamera = null!;

    /// <summary>
    /// World offset of the viewport's centre from the screen's, computed once at the start.
    /// </summary>
    private Vector2 _worldViewportPos;

    public void StartFollow()
    {
        _follower.SceneObject.SetActive(true);
        // The follower keeps this depth; only X and Y follow.
        StartRoutine(PlaceCoroutine(_follower.Position.Z));
    }

    public void StopFollow()
    {
        StopRoutines();
        _follower.SceneObject.SetActive(false);
    }

    /// <summary>
    /// A viewport centred at X 0.75 shifts by a quarter of the frame's width, converted from pixels
    /// to units.
    /// </summary>
    protected override void OnStart() =>
        _worldViewportPos =
            (_objToFollowCamera.Viewport.Center - new Vector2(0.5f)) * ReferenceFrame.Size / Sprite.PixelsPerUnit;

    private IEnumerable<Wait> PlaceCoroutine(float z)
    {
        while (true)
        {
            _follower.Position = (_objToFollow.PositionXY * ViewScale + _worldViewportPos).WithZ(z);
            yield return Wait.NextFrame;
        }
    }
}
