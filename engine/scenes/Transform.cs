using System.Runtime.InteropServices;

namespace Orvo.Engine;

/// <summary>
/// Where an object is, and whose child. Rotation is one angle in degrees, counter-clockwise, and reads back as it was
/// set; z only adds up from parent to child, and says what is in front (lower) and behind.
/// </summary>
public class Transform : IDestroyable
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Matrix3x2 _localToWorld;
    private float _worldZ;
    private bool _isStale = true;
    private int _version;

    internal Transform(SceneObject sceneObject) => SceneObject = sceneObject;

    public SceneObject SceneObject { get; }
    public Transform? Parent { get; private set; }
    public ReadOnlySpan<Transform> Children => CollectionsMarshal.AsSpan(_children);
    public bool IsDestroyed => SceneObject.IsDestroyed;

    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set => Change(ref _localPosition, value);
    }

    public float LocalRotation
    {
        get;
        set => Change(ref field, value);
    }

    public Vector3 LocalScale
    {
        get;
        set => Change(ref field, value);
    } = Vector3.One;

    public Vector3 Position
    {
        get => new(LocalToWorld.Translation, _worldZ);
        set => LocalPosition = Parent?.ToLocal(value.XY).WithZ(value.Z - Parent.Position.Z) ?? value;
    }

    /// <summary>The world position without its z, which setting this leaves alone.</summary>
    public Vector2 PositionXY
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = (Parent?.ToLocal(value) ?? value).WithZ(LocalPosition.Z);
    }

    public float Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation + Parent.Handedness * LocalRotation;
        set => LocalRotation = Parent is null ? value : Parent.Handedness * (value - Parent.Rotation);
    }

    /// <summary>The product of its own and its parents' scales.</summary>
    public Vector3 Scale => Parent is null ? LocalScale : Parent.Scale * LocalScale;

    public Vector2 Right => Maths.Direction(Rotation);
    public Vector2 Up => Maths.Direction(Rotation + 90);

    public ref readonly Matrix3x2 LocalToWorld
    {
        get
        {
            Refresh();
            return ref _localToWorld;
        }
    }

    /// <summary>Changes whenever the object has moved, turned or been resized, by itself or with a parent.</summary>
    public int Version
    {
        get
        {
            Refresh();
            return _version;
        }
    }

    private float Handedness => LocalToWorld.GetDeterminant() < 0 ? -1 : 1;

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, LocalToWorld);

    /// <summary>A world point in this object's own space; zero while the object is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 worldPoint) =>
        Matrix3x2.Invert(LocalToWorld, out var inverse) ? Vector2.Transform(worldPoint, inverse) : Vector2.Zero;

    /// <summary>Whether it is the other transform or lies below it.</summary>
    public bool IsWithin(Transform other) => this == other || Parent?.IsWithin(other) == true;

    /// <summary>Makes it the last child of a parent, or with none a root of the active scene.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent?.IsWithin(this) == true)
            throw new InvalidOperationException($"{SceneObject} cannot be put below itself.");

        Move(parent, parent is null ? SceneObject.RootOf ?? Scenes.Active : null, keepWorldPose);
    }

    public override string ToString() => SceneObject.Path;

    internal void MoveToScene(Scene scene) => Move(null, scene, keepWorldPose: true);

    /// <summary>Joins a parent or a scene without waking anything.</summary>
    internal void Link(Transform? parent, Scene? scene)
    {
        Parent = parent;
        parent?._children.Add(this);
        SceneObject.RootOf = scene;
        scene?.RootList.Add(SceneObject);
        Invalidate();
    }

    internal void Unlink()
    {
        Parent?._children.Remove(this);
        SceneObject.RootOf?.RootList.Remove(SceneObject);
        Link(null, null);
    }

    private protected void Change<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        if (field.Equals(value))
            return;

        field = value;
        Invalidate();
    }

    private void Move(Transform? parent, Scene? scene, bool keepWorldPose)
    {
        var (position, rotation, scale) = (Position, Rotation, Scale);
        Unlink();
        Link(parent, scene);
        if (keepWorldPose)
        {
            var outer = parent?.Scale ?? Vector3.One;
            (Position, Rotation) = (position, rotation);
            if (outer is { X: not 0, Y: not 0 })
                LocalScale = (scale.XY / outer.XY).WithZ(LocalScale.Z);
        }
        SceneObject.FollowParent();
    }

    private void Invalidate()
    {
        if (_isStale)
            return;

        _isStale = true;
        foreach (var child in _children)
            child.Invalidate();
    }

    private void Refresh()
    {
        if (!_isStale)
            return;

        var position = LocalPosition;
        var turn = LocalRotation == 0 ? Vector2.UnitX : Maths.Direction(LocalRotation);
        var (x, y) = (turn * LocalScale.X, new Vector2(-turn.Y, turn.X) * LocalScale.Y);
        _localToWorld = new Matrix3x2(x.X, x.Y, y.X, y.Y, position.X, position.Y);
        _worldZ = position.Z;
        if (Parent is not null)
        {
            _localToWorld *= Parent.LocalToWorld;
            _worldZ += Parent._worldZ;
        }
        _isStale = false;
        _version++;
    }
}
