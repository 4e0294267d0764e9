/*
 * Holds an object above the hero and turns the hammer from him to it. Attach parents the object to
 * this transform, informs the hero and, if the object is modifiable, takes hold of it; Detach
 * undoes each of these, and PutOnGround adds a place on the floor. While tied, the late frame
 * keeps this transform on the dummy's position. The modifiable and renderer found by Attach stay
 * in their fields after Detach, which the code relies on.
 */
namespace Orvo.Pell;

/// <summary>The point above the hero from which an object hangs while he carries it.</summary>
public sealed class ObjectTie : Component
{
    private const int HammerRow = 0;

    [Serialized]
    private Transform _refDummyTransform = null!;

    [Serialized]
    private Transform _inventoryTrans = null!;

    private ModifiableObject? _modifiable;
    private SpriteRenderer? _renderer;
    /// <summary>
    /// The object's CanJump from before it was lifted, given back by LetGo.
    /// </summary>
    private bool _couldJump;

    /// <summary>
    /// Detach does not clear this, so IsTied is what tells whether something is being carried.
    /// </summary>
    public Transform? ObjectToTie { get; set; }
    public bool IsTied { get; private set; }

    private RpgHero Hero => field ??= SceneObject.FindAbove<RpgHero>()!;

    /// <summary>What runs when the hammer is dropped on the hero.</summary>
    private Hook? HammerHook => SceneObject.FindAbove<Hotspot>()?.GetActionTrigger(HammerRow)?.triggerEvent;

    public void Attach(SceneObject carried) => Attach(carried.Transform);

    public void Attach(Transform carried) => Attach(carried, Vector2.Zero);

    /// <summary>Lifts an object. The offset is for those that are not modifiable, which have one of their own.</summary>
    public void Attach(Transform carried, Vector2 offset)
    {
        // A previous load must be released first, while the fields still refer to it; otherwise
        // its sorting order and event handlers would stay changed.
        Detach();
        (ObjectToTie, IsTied) = (carried, true);
        Follow();
        carried.SetParent(Transform);
        _modifiable = carried.SceneObject.FindBelow<ModifiableObject>();
        _renderer = _modifiable?.Renderer ?? carried.SceneObject.FindBelow<SpriteRenderer>();
        Hero.CanScale = false;
        Hero.OnModifiableObjectTied(_modifiable);
        if (_modifiable is not null)
            TakeHold(_modifiable);

        // This needs the renderer found above, and Detach takes the same 1 off again.
        ShiftSortingOrder(carried, 1);
        // Half the height is divided by the object's scale because this transform takes that scale
        // over below. With a height of 2 and a scale of 0.5 the lift is 2, which the scale turns
        // back into 1.
        var lift = (_renderer?.Bounds.Height ?? 0) / 2 / carried.LocalScale.Y;
        carried.LocalPosition = ((_modifiable?.TieOffset ?? offset) + Vector2.UnitY * lift).WithZ(0);
        carried.LocalRotation = 0;
        (Transform.LocalScale, carried.LocalScale) = (carried.LocalScale, Vector3.One);
    }

    /// <summary>Lets go of the object where it is.</summary>
    public void Detach()
    {
        if (!IsTied || ObjectToTie is not { } carried)
            return;

        IsTied = false;
        carried.SetParent(_inventoryTrans);
        ShiftSortingOrder(carried, -1);
        // The object has already left this parent, so the reset does not resize it.
        Transform.LocalScale = Vector3.One;
        Hero.CanScale = true;
        Hero.OnModifiableObjectUntied(_modifiable);
        if (_modifiable is not null)
            LetGo(_modifiable);
    }

    /// <summary>Puts the object down on the tile beside the hero.</summary>
    public void PutOnGround(Direction direction)
    {
        if (!IsTied || ObjectToTie is not { } carried)
            return;

        // After this the object no longer follows the hero, and its jump setting is restored
        // before it is moved.
        Detach();
        carried.Position = Hero.Transform.Position;
        if (_modifiable is null)
            carried.Position += direction.OneTile;
        else
            _modifiable.MoveOneTile(direction);
    }

    public void HideObject() => SetObjectActive(false);

    public void ShowObject() => SetObjectActive(true);

    protected override void OnLateFrame()
    {
        if (IsTied)
            Follow();
    }

    private void Follow() => Transform.Position = _refDummyTransform.Position;

    private void SetObjectActive(bool isActive)
    {
        if (IsTied)
            ObjectToTie?.SceneObject.SetActive(isActive);
    }

    private void TakeHold(ModifiableObject modifiable)
    {
        (_couldJump, modifiable.CanJump, modifiable.IsTied) = (modifiable.CanJump, false, true);
        // The hammer follows the object's own enable and disable actions, so while the object is
        // disabled the hero can be scaled again.
        modifiable.EnableAction += AimHammerAtObject;
        modifiable.DisableAction += AimHammerAtHero;
        // The action is only raised on a later change, so the first aim is made by hand.
        AimHammerAtObject();
    }

    private void LetGo(ModifiableObject modifiable)
    {
        (modifiable.CanJump, modifiable.IsTied) = (_couldJump, false);
        modifiable.EnableAction -= AimHammerAtObject;
        modifiable.DisableAction -= AimHammerAtHero;
        AimHammerAtHero();
    }

    private void AimHammerAtObject()
    {
        Hero.CanScale = false;
        HammerHook?.Invoked += ShrinkObject;
    }

    private void AimHammerAtHero()
    {
        Hero.CanScale = true;
        HammerHook?.Invoked -= ShrinkObject;
    }

    private void ShrinkObject() => _modifiable?.Shrink();

    private void ShiftSortingOrder(Transform carried, int by)
    {
        // A sorting group takes precedence; the single renderer is shifted only when the object
        // has none.
        if (carried.SceneObject.GetComponent<SortingGroup>() is { } group)
            group.SortingOrder += by;
        else
            _renderer?.SortingOrder += by;
    }
}
