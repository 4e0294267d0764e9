namespace Orvo.Pell;

/// <summary>The stone head, which shakes instead of hopping, and whose sneeze blows through the room.</summary>
public sealed class Guardian : ModifiableObject
{
    [Serialized]
    private SpriteRenderer _headUp = null!;

    [Serialized]
    private AnimationClip _sneezeAnimation = null!;

    [Serialized]
    private string _sneezeEvent = "EVT_BlastOfAir";

    public override void Jump()
    {
        if (CanJump && _headUp.IsVisible)
            Require<Animator>().SetTrigger("Shake");
    }

    /// <summary>Sends the gust to the room once the sneeze has had time to play.</summary>
    public void Sneeze() => StartRoutine(SneezeCoroutine());

    private IEnumerable<Wait> SneezeCoroutine()
    {
        yield return Yielders.Get(_sneezeAnimation.Length);
        Rooms.CurrentRoomEventsFSM?.SendEvent(_sneezeEvent);
    }
}
