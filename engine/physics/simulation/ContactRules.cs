/*
 * Decides which colliders may touch and which gravity applies. The solver's contact filter and
 * TriggerPass both ask MayTouch. Bodies already built notice changed rules by revision numbers:
 * the one here for layers, the colliders' own for ignored pairs.
 */
namespace Orvo.Engine;

/// <summary>What the open scenes' settings, and ignored pairs of colliders, come to.</summary>
internal sealed class ContactRules
{
    private readonly List<PhysicsSettings> _settings = [];
    private readonly HashSet<ColliderPair> _ignored = [];

    public static Vector2 UsualGravity => new(0, -9.81f);

    /// <summary>
    /// The settings added last win; removing them brings back those before.
    /// </summary>
    public Vector2 Gravity => _settings is [.., var latest] ? latest.Gravity : UsualGravity;

    /// <summary>Changes whenever the rules for layers do.</summary>
    public int Revision { get; private set; }

    public void Add(PhysicsSettings settings)
    {
        _settings.Add(settings);
        Revision++;
    }

    public void Remove(PhysicsSettings settings)
    {
        _settings.Remove(settings);
        Revision++;
    }

    public void Ignore(Collider2D a, Collider2D b, bool ignore)
    {
        // Only a real change raises the revisions, so repeating a call does not have the bodies
        // remade.
        if (ignore ? _ignored.Add(new(a, b)) : _ignored.Remove(new(a, b)))
            (a.Revision, b.Revision) = (a.Revision + 1, b.Revision + 1);
    }

    public void ForgetDestroyed() => _ignored.RemoveWhere(static pair => pair.A.IsDestroyed || pair.B.IsDestroyed);

    public bool MayTouch(Collider2D a, Collider2D b)
    {
        // Unlike gravity, layers are forbidden if any of the settings forbids them.
        foreach (var settings in _settings)
        {
            if (settings.Ignores(a.SceneObject.Layer, b.SceneObject.Layer))
                return false;
        }
        return !_ignored.Contains(new(a, b));
    }
}
