/*
 * Works in two stages: ReleaseFragments hides each active intact sprite and shows its pieces in
 * its place, then a coroutine waits for a physics step and gives the bodies their impulses.
 * Explode pushes away from a source, RandomExplode in random directions, and both end in Blast.
 * The serialized arrays and _fragments are matched by index.
 */
namespace Orvo.Pell;

/// <summary>Swaps intact sprites for their fragments, and blows those apart.</summary>
public sealed class BombExplode : Component
{
    [Serialized]
    private Transform? _explosionSrcTransform;

    [Serialized]
    private Renderer[] _referenceRenderers = [];

    /// <summary>For each intact sprite, the parent of its fragments.</summary>
    [Serialized]
    private SceneObject[] _explodableParents = [];

    [Serialized]
    private float _force = 10;

    [Serialized]
    private float _torqueForce = 2;

    [Serialized]
    private float _upliftForce = 3;

    [Serialized]
    private float _radius = 10;

    [Serialized]
    private float _gravityScale = 1;

    /// <summary>
    /// It grows from call to call, so a later Explode also pushes pieces released earlier.
    /// </summary>
    private readonly List<Rigidbody2D> _released = [];
    private List<Rigidbody2D>[] _fragments = [];

    /// <summary>Blasts the fragments away from the source, the nearest hardest.</summary>
    public void Explode()
    {
        ReleaseFragments();
        StartRoutine(ExplodeCoroutine((_explosionSrcTransform ?? Transform).Position));
    }

    public void RandomExplode()
    {
        ReleaseFragments();
        StartRoutine(RandomExplodeCoroutine());
    }

    public override string? Check() =>
        _referenceRenderers.Length == _explodableParents.Length
            ? null
            : "each intact sprite needs one parent of fragments";

    /// <summary>
    /// The pieces may be inactive until they are released, and a search without the flag would miss
    /// them.
    /// </summary>
    protected override void OnCreate() =>
        _fragments = [.. _explodableParents.Select(parent => parent.FindAllBelow<Rigidbody2D>(includeInactive: true))];

    private void ReleaseFragments()
    {
        foreach (var (intact, parent, fragments) in _referenceRenderers.Zip(_explodableParents, _fragments))
        {
            // A sprite that is already gone is passed over, which keeps its pieces from being
            // listed twice.
            if (!intact.SceneObject.IsActive)
                continue;

            _released.AddRange(fragments);
            foreach (var renderer in fragments.Select(fragment => fragment.Require<Renderer>()))
                (renderer.SortingLayerId, renderer.SortingOrder) = (intact.SortingLayerId, intact.SortingOrder);
            intact.SceneObject.SetActive(false);
            // From here on the pieces' visibility depends on this object and not on their old
            // parent.
            parent.Transform.SetParent(Transform);
            parent.SetActive(true);
        }
    }

    private IEnumerable<Wait> ExplodeCoroutine(Vector3 source)
    {
        yield return Yielders.FixedStep;
        foreach (var body in _released)
        {
            var away = body.Transform.Position - source;
            // Compares squares: with _radius 10, a piece 5 away passes 25 and 100.
            var strength = 1 - Maths.Progress(away.LengthSquared(), _radius * _radius);
            Blast(body, away.Normalized.XY * strength, strength);
        }
    }

    private IEnumerable<Wait> RandomExplodeCoroutine()
    {
        yield return Yielders.FixedStep;
        // Takes the pieces of all parents, even those whose sprite was passed over above.
        foreach (var body in _fragments.SelectMany(group => group))
            Blast(body, Chance.InsideUnitCircle.Normalized * Chance.Value, Chance.Range(-1f, 1f));
    }

    private void Blast(Rigidbody2D body, Vector2 push, float spin)
    {
        body.GravityScale = _gravityScale;
        // The uplift is not scaled by the push, so a piece with no push still hops.
        body.AddImpulse(push * _force + new Vector2(0, _upliftForce));
        body.AddAngularImpulse(spin * _torqueForce);
    }
}
