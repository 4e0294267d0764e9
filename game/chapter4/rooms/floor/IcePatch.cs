namespace Orvo.Pell;

/// <summary>Thin ice, which cracks when something heavier than the hero lands on it, and breaks the second time.</summary>
public sealed class IcePatch : FloorSensor
{
    [Serialized]
    private Hook _brokenEvent = new();

    [Serialized]
    private Hook _heroFallEvent = new();

    [Serialized]
    private ParticleEmitter _bumbParticles = null!;

    [Serialized]
    private ShakePreset? _bumShake;

    [Serialized]
    private ShakePreset? _breakShake;

    private bool _isCracked;
    private bool _isBroken;

    protected override void OnEntered(ModifiableObject occupant)
    {
        if (_isBroken)
            _heroFallEvent.Invoke();
    }

    protected override void OnLanded(ModifiableObject occupant)
    {
        if (!HasWeight(occupant) || occupant.SceneObject.Tag == RpgHero.PlayerTag)
            return;

        if (_isCracked)
            Break();
        else
            Crack();
    }

    private void Crack()
    {
        _isCracked = true;
        ShakePostEffectController.Instance?.Shake(_bumShake);
        Require<Animator>().Enabled = true;
        _bumbParticles.Play();
    }

    private void Break()
    {
        _isBroken = true;
        ShakePostEffectController.Instance?.Shake(_breakShake);
        Require<Animator>().SetTrigger("Break");
        Require<NavigationObstacle>().Enabled = true;
        _brokenEvent.Invoke();
    }
}
