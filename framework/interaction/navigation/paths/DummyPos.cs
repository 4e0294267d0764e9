namespace Orvo.Framework;

/// <summary>A point to walk to, with a hook for the arrival.</summary>
public sealed class DummyPos : Component
{
    [Serialized]
    private Hook _event = new();

    public Hook Event => _event;

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }
}
