/*
 * Saves an object's layer and its own active flag, not the activity it gets from its parents.
 */
namespace Orvo.Framework;

public sealed class SaveRecord_SceneObject : SaveRecord<SceneObject>
{
    public override void Write(SceneObject value, SaveWriter writer)
    {
        writer.Write(value.Layer);
        writer.Write(value.IsActiveSelf);
    }

    public override void ReadInto(SceneObject target, SaveReader reader)
    {
        // The layer must fit the layer table's capacity.
        target.Layer = reader.ReadIndex(Layers.Capacity);
        target.SetActive(reader.ReadBoolean());
    }
}
