namespace Orvo.Engine;

/// <summary>A shape that queries find and bodies touch. It follows its object's moves, turns and scale.</summary>
public abstract class Collider2D : Component
{
    [Serialized]
    private bool _isTrigger;

    [Serialized]
    private Vector2 _offset;

    [Serialized]
    private float _friction = 0.4f;

    [Serialized]
    private float _bounciness;

    private ConvexPiece[]? _pieces;
    private int _placedVersion;
    private Rect _bounds;

    /// <summary>A trigger reports what overlaps it, and stops nothing.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set => _isTrigger = value;
    }

    public Vector2 Offset
    {
        get => _offset;
        set
        {
            _offset = value;
            Reshape();
        }
    }

    /// <summary>The upright rectangle around it in the world.</summary>
    public Rect Bounds
    {
        get
        {
            Place();
            return _bounds;
        }
    }

    /// <summary>The body that it is a part of: the nearest on its object or above.</summary>
    public Rigidbody2D? Body => SceneObject.FindAbove<Rigidbody2D>();

    /// <summary>The collider that queries and contacts name for this shape: itself, or its object's composite.</summary>
    public Collider2D Whole => GetComponent<CompositeCollider2D>() ?? this;

    internal float Friction => _friction;
    internal float Bounciness => _bounciness;

    /// <summary>Changes whenever its shape, or what it may touch, does.</summary>
    internal int Revision { get; set; }

    /// <summary>What stands for it in the simulation while it belongs to no body.</summary>
    internal SimulatedBody Anchor => field ??= new SimulatedBody(Transform, null);

    internal ConvexPiece[] Pieces
    {
        get
        {
            Place();
            return _pieces!;
        }
    }

    public bool Contains(Vector2 worldPoint) => Overlaps(new Convex([worldPoint]));

    /// <summary>Its shape in its object's own space.</summary>
    internal abstract IEnumerable<ConvexPiece> BuildPieces();

    internal bool Overlaps(Convex shape)
    {
        foreach (var piece in Pieces)
        {
            if (piece.InWorld.Overlaps(shape))
                return true;
        }
        return false;
    }

    internal bool Overlaps(Collider2D other)
    {
        foreach (var piece in other.Pieces)
        {
            if (Overlaps(piece.InWorld))
                return true;
        }
        return false;
    }

    protected override void OnEnable()
    {
        if (Whole == this)
            Services.Get<PhysicsWorld>().Colliders.Add(this);
        else
            Reshape();
    }

    protected override void OnDisable()
    {
        if (Whole == this)
            Services.Get<PhysicsWorld>().Colliders.Remove(this);
        else
            Reshape();
    }

    /// <summary>The rectangle of what its object shows, for a collider that data gives no size.</summary>
    private protected Rect ShownRect() =>
        GetComponent<SpriteRenderer>() is { Sprite: not null } renderer
            ? renderer.LocalBounds
            : (Transform as RectTransform)?.Rect ?? Rect.Around(Vector2.Zero, Vector2.One);

    private protected void Reshape()
    {
        _pieces = Whole._pieces = null;
        Whole.Revision++;
    }

    private void Place()
    {
        if (_pieces is not null && _placedVersion == Transform.Version)
            return;

        var pieces = _pieces ??= [.. BuildPieces()];
        _placedVersion = Transform.Version;
        _bounds = new Rect(Transform.PositionXY, Vector2.Zero);
        for (var i = 0; i < pieces.Length; i++)
        {
            pieces[i].Place(Transform.LocalToWorld);
            var bounds = pieces[i].InWorld.Bounds;
            _bounds =
                i == 0
                    ? bounds
                    : Rect.Between(Vector2.Min(_bounds.Min, bounds.Min), Vector2.Max(_bounds.Max, bounds.Max));
        }
    }
}
