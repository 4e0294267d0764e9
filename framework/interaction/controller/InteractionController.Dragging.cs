namespace Orvo.Framework;

// From the press on a pickable to its release.
public sealed partial class InteractionController
{
    private const float LeastLift = 0.7f;

    /// <summary>A carried pickable rises above the pointer by this share of its height.</summary>
    [Serialized]
    private float _heightOffsetRatio = 0.5f;

    /// <summary>Shown on a pickable that the mouse slides, which may be far from the cursor.</summary>
    [Serialized]
    private SceneObject? _replacementDragCursor;

    private Pickable? _currentPickable;
    private Action<Pickable>? _dragAction;
    private readonly Grip _grip = new();
    private TurningGrip? _turningGrip;
    private CameraData? _restoreCamData;
    private bool rigidbody2DIsKinematic = true;

    public bool IsDragging { get; set; }

    /// <summary>The object being dragged, if any.</summary>
    public SceneObject? CurrentPickable => IsDragging ? _currentPickable.OrNull()?.SceneObject : null;

    private Camera CurrentCamera => _currentCameraData.camera!;
    private Vector2 PointerInWorld => CurrentCamera.ScreenToWorld(_activeInput.GetPosition(_inputId).XY).XY;

    /// <summary>Whether the object is the last one picked, even if it has been dropped since.</summary>
    public bool CheckIfGaoIsPicked(SceneObject sceneObject) => _currentPickable?.SceneObject == sceneObject;

    public bool IsCursorOverPickable() =>
        GetRaycastHit(_activeInput.Position) is { } hit && hit == _currentPickable?.ActiveCollider;

    /// <summary>Hands the drag over to another pickable, seen through the camera at an index.</summary>
    public void SwapPickable(Pickable pickable, int cameraIndex)
    {
        (_currentPickable, _currentCameraData) = (pickable, _camerasData[cameraIndex]);
        if (!pickable.Enabled)
            return;

        TakeHold(pickable, pickable.CachedRigidbody);
        MovePickableInFrontOfMainCamera(pickable);
        MovePickableToFront(pickable);
        _grip.Depth = pickable.Transform.Position.Z;
    }

    /// <summary>Moves a pickable from one camera's view to the same place on screen in another's.</summary>
    public void MovePickableInFrontOfCamera(Pickable pickable, int fromIndex, int toIndex)
    {
        if (
            _camerasData.ElementAtOrDefault(fromIndex) is { } from
            && _camerasData.ElementAtOrDefault(toIndex) is { } to
        )
            pickable.Transform.Position += from.OffsetTo(to.camera);
    }

    /// <summary>What takes a pickable that is to glide back into the view that it was picked from.</summary>
    public Vector3 GetDeltaCamera() => -_restoreCamData?.OffsetTo(_restoreCamData.swapOnPickCam) ?? Vector3.Zero;

    private void TryStartDrag(Collider2D hit)
    {
        _currentPickable = hit.SceneObject.FindAbove<Pickable>();
        if (_currentPickable is not { Enabled: true } pickable)
            return;

        Audio.Play(_dragSound);
        (_lastOverHotspot, _restoreCamData) = (null, null);
        TakeHold(pickable, hit.GetComponent<Rigidbody2D>());
        FileLog.Write("TAKE", pickable.SceneObject.Name);

        // The pick event may have ended the drag already, or handed it over.
        if (!IsDragging)
            return;
        _dragAction = _currentPickable.DragMode switch
        {
            DragMode.Rotation => StartTurning(_currentPickable),
            DragMode.EventOnly => WatchRelease,
            _ => StartMoving(_currentPickable, hit.Transform),
        };
    }

    private void TakeHold(Pickable pickable, Rigidbody2D? pressedBody)
    {
        IsDragging = true;
        _grip.IsSnapping = pickable.SnapToCursor;
        if (pressedBody is not null)
        {
            rigidbody2DIsKinematic = pressedBody.IsKinematic;
            if (pickable.CachedRigidbody is { } body)
                (body.IsKinematic, body.Velocity, body.AngularVelocity) = (true, Vector2.Zero, 0);
        }

        var height = pickable.CachedRenderer?.Bounds.Height ?? 0;
        _grip.Lift = pickable.IgnoreSnapOffsetOnMobile ? 0 : Math.Max(LeastLift, height * _heightOffsetRatio);
        pickable.OnBeginDrag();
    }

    private Action<Pickable> StartTurning(Pickable pickable)
    {
        _turningGrip = new TurningGrip(pickable, CurrentCamera);
        return Turn;
    }

    private Action<Pickable> StartMoving(Pickable pickable, Transform pressed)
    {
        if (pickable.IsReordered)
            MovePickableToFront(pickable);
        _grip.Depth = pickable.Transform.Position.Z;
        _grip.Begin(PointerInWorld, pressed.PositionXY);

        if (pickable.Constraint != Constraint.None)
        {
            if (!IsMobile && pickable.LockedSnap)
                ShowDragCursorOn(pickable);
            return Slide;
        }

        if (pickable is { RestorePosOnDrop: true, AllowCameraSwapOnPick: true })
            _restoreCamData = _currentCameraData;
        MovePickableInFrontOfMainCamera(pickable);
        return Carry;
    }

    private void MovePickableInFrontOfMainCamera(Pickable pickable)
    {
        var from = _currentCameraData;
        if (!pickable.AllowCameraSwapOnPick || from.swapOnPickCam is not { } swapCamera)
            return;

        pickable.Transform.Position += from.OffsetTo(swapCamera);
        pickable.MoveToLayer(from.pickedLayer.LayerIndex);
        pickable.MoveToSortingLayer(from.pickedSortingLayer);
        _currentCameraData = DataOf(swapCamera) ?? from;
    }

    /// <summary>Shows the drag cursor on a pickable, or with none puts it away.</summary>
    private void ShowDragCursorOn(Pickable? pickable)
    {
        if (_replacementDragCursor.OrNull() is not { } cursor)
            return;
        cursor.Transform.SetParent(pickable?.Transform ?? Transform);
        cursor.Transform.LocalPosition = Vector3.Zero;
        cursor.SetActive(pickable is not null);
    }

    private void ContinueDrag(Pickable pickable)
    {
        if (pickable.IsDestroyed)
            Drop(triggered: false);
        else
            _dragAction?.Invoke(pickable);
    }

    private void Carry(Pickable pickable)
    {
        if (!GetInputDown() && (!Locked || IsMobile))
            Release();
        else if (StaysHeldOverHotspots(pickable))
            _grip.Carry(pickable, PointerInWorld);
    }

    private void Slide(Pickable pickable)
    {
        // A lifted finger has no position, so a locked slide waits where the finger left it.
        if (!GetInputDown() && !Locked)
            Release();
        else if (StaysHeldOverHotspots(pickable) && (GetInputDown() || !IsMobile))
            _grip.Slide(pickable, PointerInWorld, byMovement: pickable.UseDeltaMove && !IsMobile);
    }

    private void Turn(Pickable pickable)
    {
        if (GetInputDown() || Locked)
            _turningGrip!.Turn();
        else
            Release();
    }

    private void WatchRelease(Pickable pickable)
    {
        if (!GetInputDown())
            Release();
        else if (pickable.DropWhenCursorNoMoreOver && !IsCursorOverPickable())
            Drop(triggered: false);
    }

    /// <summary>Looks for the hotspot under the pickable; false when that has ended the drag or handed it over.</summary>
    private bool StaysHeldOverHotspots(Pickable pickable)
    {
        if (pickable.CanTrigger && !Locked)
            UpdateOverInteraction(pickable);
        return IsDragging && _currentPickable == pickable;
    }
}
