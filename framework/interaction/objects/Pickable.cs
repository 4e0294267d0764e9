namespace Orvo.Framework;

/// <summary>Something that the player drags. It can glide back to where it was picked up, and bounces on the ground.</summary>
public partial class Pickable : InteractableObject, ICollisionListener
{
    private const string GroundTag = "Ground";
    private const float HardLandingVelocity = -1;

    // Squared distances: a glide is over within the first, and its speed doubles between the other two.
    private const float ArrivedWithin = 0.001f;
    private const float ShortGlide = 9;
    private const float LongGlide = 64;

    private bool _started;
    private float _rgVelocity;
    private Vector3 _startPosition;
    private int _restoreLayer;
    private Routine? _restoring;
    private GlideStage _glide;

    private enum GlideStage
    {
        None,
        Waiting,
        Moving,
    }

    public Collider2D? CachedCollider => field ??= GetComponent<Collider2D>()?.Whole;
    public Rigidbody2D? CachedRigidbody => field ??= GetComponent<Rigidbody2D>();

    /// <summary>The first enabled collider on it or below it.</summary>
    public Collider2D? ActiveCollider => FirstEnabledCollider(SceneObject);

    public bool IsDragged { get; set; }

    /// <summary>Where in the world it was when picked up, if it is one that glides back.</summary>
    public Vector3 PreDragPosition { get; private set; }

    public Rect RectConstraint { get; private set; }
    public BoxOverlapDefinition? BoxOverlapDefinition { get; private set; }

    public virtual void OnBeginDrag()
    {
        IsDragged = true;
        Tween.KillAll(Transform);
        FSMController?.Variables.Set(_pickedGaoVarName, SceneObject);
        FSMController?.SendEvent(_pickEvent);
        if (_restorePosOnDrop)
            (_startPosition, _restoreLayer, PreDragPosition) = (
                Transform.LocalPosition,
                SceneObject.Layer,
                Transform.Position
            );
    }

    /// <summary>Follows a drop that set nothing off, or any drop if it is told to.</summary>
    /// <param name="target">The hotspot that it was last over.</param>
    public virtual void OnAfterDrop(InteractableObject? target)
    {
        IsDragged = false;
        if (!_restorePosOnDrop)
            SendDropEvent();
    }

    public virtual void OnPositionRestored()
    {
        if (CachedRenderer is { } renderer)
            (renderer.SortingLayerId, renderer.SortingOrder) = (_defaultSortingLayerID, _defaultSortingOrder);
        SendDropEvent();
    }

    public void SendDropEvent() => FSMController?.SendEvent(_dropEvent);

    /// <summary>Glides back to where it was picked up, and cannot be picked on the way. Hidden, it is back at once.</summary>
    public void RestorePosition()
    {
        _glide = GlideStage.Waiting;
        if (SceneObject.IsActive)
            _restoring = StartRoutine(RestorePositionCoroutine());
        else
            FinishGlide();
    }

    /// <summary>Takes a glide straight to its end, so that nothing is left in mid-air with its collider off.</summary>
    internal void FinishGlide()
    {
        if (StopAtEndOfGlide())
            OnPositionRestored();
    }

    /// <summary>Has no effect: a glide always runs to its end.</summary>
    public void StopRestoreMove() { }

    void ICollisionListener.OnCollision(ContactPhase phase, in Collision collision)
    {
        if (phase != ContactPhase.Enter || collision.Other.SceneObject.Tag != GroundTag)
            return;

        if (_rgVelocity < HardLandingVelocity)
        {
            Audio.Play(_collisionSoundName);
            ShakePostEffectController.Instance?.Shake(_shakePreset);
        }
        if (IsReordered && !_ignoreReorderingOnGroundCollision)
            InteractionController.Instance?.MovePickableToFront(this);
    }

    protected override void OnCreate() => RememberLook();

    protected override void OnStart()
    {
        _started = true;
        if (_constraint == Constraint.Rect_Locked && _boxRectConstraint is { } area)
            RectConstraint = Rect.Around(area.Transform.PositionXY + area.Offset, area.Bounds.Size);
        if (_boxOverlapCollider is { Transform: var placed } box)
        {
            var size = box.Size;
            BoxOverlapDefinition = new(
                placed.LocalPosition.XY + box.Offset.Rotated(placed.Rotation),
                size,
                placed.LocalRotation
            );
        }
        JoinOrderList();
    }

    protected override void OnEnable()
    {
        if (_started)
            JoinOrderList();
    }

    protected override void OnFixedStep() => _rgVelocity = CachedRigidbody?.Velocity.Y ?? 0;

    protected override void OnDisable()
    {
        if (SceneObject.IsActive)
            return;

        if (!_ignoreReordering)
            InteractionController.Instance?.RemoveFromOrderList(this);
        // Hidden on its way back, it would be shown again out of place and out of reach, and its drop never told.
        FinishGlide();
    }

    private static Collider2D? FirstEnabledCollider(SceneObject sceneObject)
    {
        foreach (var component in sceneObject.Components)
        {
            if (component is Collider2D { Enabled: true } collider)
                return collider.Whole;
        }
        foreach (var child in sceneObject.Transform.Children)
        {
            if (child.SceneObject.IsActiveSelf && FirstEnabledCollider(child.SceneObject) is { } found)
                return found;
        }
        return null;
    }

    private IEnumerable<Wait> RestorePositionCoroutine()
    {
        CachedCollider?.Enabled = false;
        yield return Yielders.EndOfFrame;
        if (_restorePosOnDrop && _restorePosVelocity > 0)
        {
            ReturnToOwnView();
            yield return Wait.For(GlideCoroutine());
        }
        FinishGlide();
    }

    /// <returns>Whether it was put back in its place.</returns>
    private bool StopAtEndOfGlide()
    {
        if (_glide == GlideStage.None)
            return false;
        if (_glide == GlideStage.Waiting && _restorePosOnDrop)
            ReturnToOwnView();

        var hasMoved = _glide == GlideStage.Moving;
        _glide = GlideStage.None;
        _restoring?.Stop();
        CachedCollider?.Enabled = true;
        if (hasMoved)
            Transform.LocalPosition = _startPosition;
        return hasMoved;
    }

    private void ReturnToOwnView()
    {
        _glide = GlideStage.Moving;
        SceneObject.Layer = _restoreLayer;
        if (!_allowCameraSwapOnPick)
            return;

        Transform.Position += InteractionController.Instance?.GetDeltaCamera() ?? Vector3.Zero;
        MoveToLayer(_restoreLayer);
    }

    private IEnumerable<Wait> GlideCoroutine()
    {
        Audio.Play(_restoreBackSound);
        var speed =
            _restorePosVelocity * Tools.ConvertRangeClamped(ShortGlide, LongGlide, 1, 2, WayBack().LengthSquared());
        while (WayBack() is var way && way.LengthSquared() > ArrivedWithin)
        {
            Transform.LocalPosition += way.Normalized * Math.Min(speed * Time.Delta, way.Length());
            yield return Wait.NextFrame;
        }

        Vector3 WayBack() => _startPosition - Transform.LocalPosition;
    }
}
