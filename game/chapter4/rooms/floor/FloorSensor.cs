namespace Orvo.Pell;

/// <summary>A piece of floor that follows the modifiable objects which stand in its trigger.</summary>
public abstract class FloorSensor : Component, ITriggerListener
{
    private readonly List<ModifiableObject> _occupants = [];

    /// <summary>Whether anything with weight stands on it.</summary>
    protected bool IsLoaded => _occupants.Exists(HasWeight);

    public void OnTrigger(ContactPhase phase, Collider2D other)
    {
        if (phase == ContactPhase.Stay || other.SceneObject.FindAbove<ModifiableObject>() is not { } occupant)
            return;

        if (phase == ContactPhase.Enter && !_occupants.Contains(occupant))
        {
            Follow(occupant);
            OnEntered(occupant);
        }
        else if (phase == ContactPhase.Exit && _occupants.Contains(occupant))
        {
            Forget(occupant);
            OnLeft();
        }
    }

    protected static bool HasWeight(ModifiableObject occupant) =>
        occupant.SizeState != ModifiableObject.ModifierState.Shrinked;

    protected virtual void OnEntered(ModifiableObject occupant) { }

    protected virtual void OnLeft() { }

    protected virtual void OnJumped() { }

    protected abstract void OnLanded(ModifiableObject occupant);

    protected virtual void OnResized(ModifiableObject occupant) { }

    protected override void OnDisable()
    {
        while (_occupants is [.., var last])
            Forget(last);
    }

    private void Follow(ModifiableObject occupant)
    {
        _occupants.Add(occupant);
        occupant.OnJumpEvent.Invoked += OnJumped;
        occupant.OnLandedEvent += OnLanded;
        occupant.OnSizeChangedEvent += OnResized;
    }

    private void Forget(ModifiableObject occupant)
    {
        _occupants.Remove(occupant);
        occupant.OnJumpEvent.Invoked -= OnJumped;
        occupant.OnLandedEvent -= OnLanded;
        occupant.OnSizeChangedEvent -= OnResized;
    }
}
