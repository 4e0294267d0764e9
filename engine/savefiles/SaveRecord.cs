/*
 * Ties a save record to one class. Callers that hold only an ISaveRecord reach the typed methods
 * through casts, and Read builds a T before ReadInto fills it.
 */
namespace Orvo.Engine;

/// <inheritdoc cref="ISaveRecord"/>
public abstract class SaveRecord<T> : ISaveRecord
    where T : class
{
    Type ISaveRecord.BoundType => typeof(T);

    public abstract void Write(T value, SaveWriter writer);

    public abstract void ReadInto(T target, SaveReader reader);

    /// <summary>Reads into a new instance; a component comes on a new object.</summary>
    public T Read(SaveReader reader)
    {
        var created = Create();
        ReadInto(created, reader);
        return created;
    }

    /// <summary>
    /// The value may be of a subclass of T, since SaveRecords.For falls back to a base class's
    /// record.
    /// </summary>
    void ISaveRecord.Write(object value, SaveWriter writer) => Write((T)value, writer);

    void ISaveRecord.ReadInto(object target, SaveReader reader) => ReadInto((T)target, reader);

    private static T Create()
    {
        var type = typeof(T);
        // Only a destroyable T is made on a scene object; any other needs a public parameterless
        // constructor, or this throws.
        if (!type.IsAssignableTo(typeof(IDestroyable)))
            return Activator.CreateInstance<T>();

        var sceneObject = new SceneObject(
            type.Name,
            hasRect: type == typeof(RectTransform) || NeedsRectAttribute.IsOn(type)
        );
        if (type.IsAssignableTo(typeof(Component)))
            sceneObject.Attach((Component)Activator.CreateInstance(type)!);
        sceneObject.Transform.SetParent(null);
        return (T)Conversions.Convert(sceneObject, type)!;
    }
}
