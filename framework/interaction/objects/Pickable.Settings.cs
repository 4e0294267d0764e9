/*
 * Keeps the values that scenes set on a pickable and gives many of them out through read-only
 * properties. OnStart turns the two box colliders into RectConstraint and BoxOverlapDefinition, so
 * changing a box later moves neither. OnBeginDrag and the glide back work from the restore values,
 * and OnCollision from the landing sound and shake.
 */
namespace Orvo.Framework;

// How it is dragged: what scenes set and the interaction controller reads.
public partial class Pickable
{
    /// <summary>
    /// Left null, SetHighlight(true) changes nothing and HightlightSprite gives the default sprite.
    /// </summary>
    [Serialized]
    private Sprite? _highlightSprite;

    [Serialized]
    private bool _canTrigger = true;

    [Serialized]
    private bool _dropWhenCursorNoMoreOver;

    [Serialized]
    private SpriteRenderer? _specificRenderer;

    [Serialized]
    private Image? _specificImage;

    [Serialized]
    private bool _useDeltaMove;

    [Serialized]
    private DragMode _motionMode;

    [Serialized]
    private Constraint _constraint;

    [Serialized]
    private Transform? _minDummy;

    [Serialized]
    private Transform? _maxDummy;

    /// <summary>
    /// Read only when _constraint is Rect_Locked; otherwise RectConstraint keeps its default.
    /// </summary>
    [Serialized]
    private BoxCollider2D? _boxRectConstraint;

    [Serialized]
    private bool _useAngleLimitation;

    [Serialized]
    private float _minBoundAngle = -30;

    [Serialized]
    private float _maxBoundAngle = 30;

    [Serialized]
    private bool _snapToCursor = true;

    [Serialized]
    private float _snapSpeed = 5;

    [Serialized]
    private bool _lockedSnap = true;

    [Serialized]
    private bool _ignoreSnapOffsetOnMobile;

    [Serialized]
    private BoxCollider2D? _boxOverlapCollider;

    /// <summary>
    /// When on, the glide back also shifts the object by the controller's camera delta and returns
    /// its renderers to the layer it had at pick-up.
    /// </summary>
    [Serialized]
    private bool _allowCameraSwapOnPick = true;

    [Serialized]
    private bool _restorePosOnDrop;

    [Serialized]
    private bool _restoreTriggered;

    /// <summary>
    /// Units per second for a way back of up to 3, rising to twice that at 8 or more, so 2 becomes
    /// 4. At zero or less there is no glide: the object is put back after the end of the frame.
    /// </summary>
    [Serialized]
    private float _restorePosVelocity = 2;

    [Serialized]
    private bool _restoreKinematicOnDrop;

    [Serialized, SoundGroup]
    private string _collisionSoundName = "DropBounce";

    [Serialized]
    private ShakePreset? _shakePreset;

    [Serialized]
    private StateMachine? _fsmController;

    [Serialized]
    private string _pickEvent = "";

    [Serialized]
    private string _dropEvent = "";

    /// <summary>
    /// This variable receives the object before _pickEvent is sent, so that the event's handlers
    /// can read it.
    /// </summary>
    [Serialized]
    private string _pickedGaoVarName = "";

    [Serialized]
    private bool _alwaysCallAfterDrop;

    /// <summary>
    /// Change it through IgnoreReordering, which also updates the controller's order list.
    /// </summary>
    [Serialized]
    private bool _ignoreReordering;

    [Serialized]
    private bool _ignoreReorderingOnGroundCollision;

    [Serialized]
    private bool _ignoreScreenClamping;

    [Serialized, SoundGroup]
    private string _restoreBackSound = "ObjDragBack";

    public StateMachine? FSMController => _fsmController.OrNull();
    public DragMode DragMode => _motionMode;
    public Constraint Constraint => _constraint;

    /// <summary>Whether it looks for hotspots under it, and can set them off.</summary>
    public bool CanTrigger => _canTrigger;

    public bool DropWhenCursorNoMoreOver => _dropWhenCursorNoMoreOver;

    /// <summary>Whether a mouse slides it by as much as it moves, rather than to where it is.</summary>
    public bool UseDeltaMove => _useDeltaMove;

    public Transform? minDummy => _minDummy;
    public Transform? maxDummy => _maxDummy;
    public bool UseAngleLimitation => _useAngleLimitation;
    public float MinBoundAngle => _minBoundAngle;
    public float MaxBoundAngle => _maxBoundAngle;
    public bool SnapToCursor => _snapToCursor;
    public float SnapSpeed => _snapSpeed;
    public bool LockedSnap => _lockedSnap;

    /// <summary>Whether it is carried right under the pointer instead of above it, on every platform.</summary>
    public bool IgnoreSnapOffsetOnMobile => _ignoreSnapOffsetOnMobile;

    public bool AllowCameraSwapOnPick => _allowCameraSwapOnPick;

    /// <summary>
    /// Set it before OnBeginDrag, which records the place to return to only when this is on. With
    /// it on, OnAfterDrop leaves the drop event to OnPositionRestored.
    /// </summary>
    public bool RestorePosOnDrop
    {
        get => _restorePosOnDrop;
        set => _restorePosOnDrop = value;
    }

    /// <summary>Whether it also glides back after a drop that set a hotspot off.</summary>
    public bool RestoreTriggered => _restoreTriggered;

    public float RestoreSpeed => _restorePosVelocity;
    public bool RestoreKinematicOnDrop => _restoreKinematicOnDrop;
    public bool AlwaysCallAfterDrop => _alwaysCallAfterDrop;
    public bool IgnoreScreenClamping => _ignoreScreenClamping;
}
