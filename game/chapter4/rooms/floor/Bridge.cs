namespace Orvo.Pell;

/// <summary>A bridge that is damaged by each landing of an enlarged object, until it breaks.</summary>
public sealed class Bridge : FloorSensor
{
    [Serialized]
    private Sprite[] _spriteStates = [];

    [Serialized]
    private Hook _damagedEvent = new();

    [Serialized]
    private Hook _brokenEvent = new();

    [Serialized]
    private ParticleEmitter _bumbParticles = null!;

    private int _damage;

    protected override void OnLanded(ModifiableObject occupant)
    {
        if (occupant.SizeState != ModifiableObject.ModifierState.Enlarged)
            return;

        _damage++;
        Require<SpriteRenderer>().Sprite = _spriteStates.ElementAtOrDefault(_damage);
        if (_damage >= _spriteStates.Length)
        {
            _brokenEvent.Invoke();
            return;
        }

        if (_damage == 1)
            _damagedEvent.Invoke();
        _bumbParticles.Play();
    }
}
