/*
 * Joins the hero's walking, jumping, resizing and carrying into one character. The overrides run
 * the base behaviour of a modifiable object and add what the agent or the room must know, such as
 * a pause or an event. ObjectTie reports what he lifts and drops through the tied and untied
 * methods, which keep the carried object, the raised arms, the event handlers and the walking
 * speed in agreement. Damage from a carried bomb is hooked up there as well.
 */
namespace Orvo.Pell;

/// <summary>A character of the dungeon, who walks, fights, carries things and loses hearts.</summary>
public sealed partial class RpgHero : ModifiableObject
{
    /// <summary>The tag of the player's character, and of the colliders that stand for him.</summary>
    public const string PlayerTag = "Player";

    private const float StrikeDuration = 0.3f;

    [Serialized]
    private ObjectTie? _objectTie;

    [Serialized]
    private string _attackAnimTrigger = "Attack";

    [Serialized, SoundGroup]
    private string _attackSoundGroupName = "";

    [Serialized]
    private bool _useGlobalModifiableEvents;

    /// <summary>
    /// One entry for each size of the hero, in the numeric order of ModifierState, as the enum
    /// value is the index.
    /// </summary>
    [Serialized]
    private SpeedCoeffs[] _speedCoeffs = [new(), new(), new()];

    private ModifiableObject? _carried;

    public AgentMover Agent => field ??= Require<AgentMover>();

    /// <summary>
    /// Scaling and interaction are switched together, so a tie that forbids scaling also makes him
    /// non-interactive.
    /// </summary>
    public override bool CanScale
    {
        get => base.CanScale;
        set
        {
            base.CanScale = value;
            SetInteractive(value);
        }
    }

    /// <summary>
    /// A hidden load does not count, so a hammer or monocle then works on the hero himself.
    /// </summary>
    private bool HasHandsFull => _carried is { SceneObject.IsActive: true };

    public override void Freeze()
    {
        base.Freeze();
        Agent.Pause(0);
    }

    public override void Unfreeze()
    {
        base.Unfreeze();
        // Freeze and jump both pause the agent. Unfreezing in mid-air leaves it paused for the end
        // of the jump to resume, and a jump that ends while frozen leaves it to Unfreeze, so
        // whichever ends last sets him walking.
        if (!IsJumping)
            Agent.Resume();
    }

    public override void Jump()
    {
        base.Jump();
        if (CanJump && !IsFrozen)
            Agent.Pause(0);
    }

    public override void Shrink()
    {
        // With a load in his hands the tool is released through the room manager, and his own size
        // stays as it is.
        if (HasHandsFull)
            Rooms.HammerRelease();
        else
            base.Shrink();
    }

    public override void Enlarge()
    {
        if (HasHandsFull)
            Rooms.MonocleRelease();
        else
            base.Enlarge();
    }

    /// <summary>Puts a movable point one tile away, and walks to it.</summary>
    public void MoveAdjacentTile(Direction direction, DummyPos mobileDummyPos)
    {
        mobileDummyPos.Position = Transform.Position + direction.OneTile;
        Agent.MoveToDummy(mobileDummyPos, true);
    }

    /// <summary>
    /// The agent is stopped first so that he strikes on the spot; the routine ends after 0.3
    /// seconds, whatever the length of the animation.
    /// </summary>
    public IEnumerable<Wait> SwordStrike()
    {
        Agent.Stop();
        Agent.Animator?.SetTrigger(_attackAnimTrigger);
        Agent.Animator?.Advance(0);
        Audio.Play(_attackSoundGroupName);
        yield return Yielders.Get(StrikeDuration);
    }

    /// <summary>
    /// The argument is null for a load that is not modifiable: his arms go up, but his speed stays
    /// the same.
    /// </summary>
    public void OnModifiableObjectTied(ModifiableObject? carried)
    {
        _carried = carried;
        ShowArmsRaised(true);
        UpdateSpeed();
        carried?.OnSizeChangedEvent += OnModifiableObjectSizeChanged;
        (carried as RpgBomb)?.OnExplodeEvent.Invoked += HitByBomb;
    }

    public void OnModifiableObjectUntied(ModifiableObject? carried)
    {
        _carried = null;
        ShowArmsRaised(false);
        // Without a modifiable load no handler was added and no speed was set, so nothing is left
        // to undo.
        if (carried is null)
            return;

        carried.OnSizeChangedEvent -= OnModifiableObjectSizeChanged;
        (carried as RpgBomb)?.OnExplodeEvent.Invoked -= HitByBomb;
        Agent.ChangeSpeedMultiplier(1);
    }

    public void OnModifiableObjectSizeChanged(ModifiableObject resized)
    {
        if (resized.IsTied)
            UpdateSpeed();
    }

    /// <summary>Sets the pace that goes with his size and the size of his load.</summary>
    public void UpdateSpeed()
    {
        // The hero's size picks the row and the load's size the column: values 1 and 2 read the
        // third coefficient of the second entry. All default to 1, which is normal speed.
        if (_carried is not null)
            Agent.ChangeSpeedMultiplier(_speedCoeffs[(int)SizeState].For(_carried.SizeState));
    }

    internal void ShowArmsRaised(bool areRaised) => Agent.Animator?.SetBool("HasObject", areRaised);

    protected override void SendEndOfJumpEvents()
    {
        if (!IsFrozen)
            Agent.Resume();
        base.SendEndOfJumpEvents();
        Report("EVT_HeroEndOfJump");
    }

    protected override void SendShrinkEvent()
    {
        base.SendShrinkEvent();
        Report("EVT_HeroShrink");
    }

    protected override void SendMidScaleEvent()
    {
        base.SendMidScaleEvent();
        Report("EVT_HeroMidScale");
    }

    protected override void SendEndOfScaleEvent()
    {
        base.SendEndOfScaleEvent();
        Report("EVT_HeroEndOfScale");
    }

    private void Report(string eventName)
    {
        // The events are off by default, and a room without an events machine ignores them.
        if (_useGlobalModifiableEvents)
            Rooms.CurrentRoomEventsFSM?.SendEvent(eventName);
    }

    /// <summary>Speed multipliers for one size of hero, by the size of what he carries.</summary>
    public sealed class SpeedCoeffs
    {
        [Serialized]
        private float[] _coeffs = [1, 1, 1];

        public float For(ModifierState carriedSize) => _coeffs[(int)carriedSize];
    }
}
