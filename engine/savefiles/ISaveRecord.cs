namespace Orvo.Engine;

/// <summary>The writer and reader of one class of object.</summary>
public interface ISaveRecord
{
    Type BoundType { get; }

    void Write(object value, SaveWriter writer);

    void ReadInto(object target, SaveReader reader);
}
