namespace Orvo.Pell;

/// <summary>Marks what hurts the shooter's enemies: a shot, or the super flame.</summary>
public class FireshotDamage : Component
{
    [Serialized]
    private int _damage;

    public int Damage => _damage;

    public void SetDamage(int damage) => _damage = damage;
}
