/*
 * Turns the object's collider into a source that cannot be walked on. GenerateBuildSource runs
 * Initialize each time, so the collider is checked and read again for every source and not just at
 * creation. Boxes and circles become plain shapes, while a polygon is cut up by Triangulator
 * first.
 */
namespace Orvo.Framework;

/// <summary>Makes its object's collider something to walk round, from the next build of the surface on.</summary>
public sealed class NavMesh2dStaticObject : Component
{
    public const int AreaNotWalkable = NavigationSource.NotWalkable;

    private Collider2D? collider2D;
    private (Vector2[] Vertices, int[] Triangles) generatedStaticFeatureMesh = ([], []);

    /// <exception cref="InvalidOperationException">The object has no collider that will do.</exception>
    public void Initialize()
    {
        if (Check() is { } fault)
            throw new InvalidOperationException(fault);
        collider2D = GetComponent<Collider2D>();
        GenerateAndCacheMesh();
    }

    public void GenerateAndCacheMesh()
    {
        if (collider2D is not PolygonCollider2D polygon)
            return;
        // The mesh is made from the path at index 0 alone.
        var points = polygon.GetPath(0);
        generatedStaticFeatureMesh = (points, Triangulator.Triangulate(points));
    }

    public NavigationSource GenerateBuildSource()
    {
        Initialize();
        var (vertices, triangles) = generatedStaticFeatureMesh;
        // The circle is given by its diameter, so a radius of 0.5 becomes 1. Only polygons reach
        // the last arm, as Check has refused other kinds.
        return collider2D switch
        {
            BoxCollider2D { Size: var size } => NavigationSource.Box(ToWorld(), size, AreaNotWalkable),
            CircleCollider2D { Radius: var radius } => NavigationSource.Sphere(ToWorld(), 2 * radius, AreaNotWalkable),
            _ => NavigationSource.Mesh(ToWorld(), vertices, triangles, AreaNotWalkable),
        };

        // The left matrix applies first: the offset is added in local space and then turned and
        // scaled with the object.
        Matrix3x2 ToWorld() => Matrix3x2.CreateTranslation(collider2D!.Offset) * Transform.LocalToWorld;
    }

    public override string? Check() =>
        GetComponent<Collider2D>() switch
        {
            null => "Must have a collider2D attached.",
            { IsTrigger: true } => "Trigger colliders can't be static.",
            PolygonCollider2D or BoxCollider2D or CircleCollider2D => null,
            _ => "NavMeshStaticObject required a PolygonCollider2D, a BoxCollider2D, or a CircleCollider2D.",
        };

    protected override void OnCreate() => Initialize();
}
