namespace Orvo.Engine;

public enum BodyType
{
    /// <summary>Falls, and is pushed by what it hits.</summary>
    Dynamic,

    /// <summary>Goes only where its transform or its velocity takes it.</summary>
    Kinematic,
    Static,
}
