namespace Orvo.Framework;

public sealed partial class CheckpointSaveManager
{
    // What a record names as the parent when no id names it: the object stays below the parent that the scene gave it.
    private const string UnnamedParent = "";

    /// <summary>Writes the record of one marked object.</summary>
    public static void SaveObject(SaveUniqueID marked, SaveWriter writer)
    {
        if (marked.GlobalId.Length == 0)
        {
            Log.Warning(
                $"SaveUniqueId from {marked.SceneObject.Name} has not GlobalId assigned. It can't be added to the savegame!"
            );
            return;
        }

        writer.Write(marked.GlobalId);
        writer.Write(marked.SceneObject.IsActive);
        writer.WriteRecord(marked.SceneObject);
        if (marked.SaveTransform)
            writer.WriteRecord(marked.Transform);
        if (marked.SaveParenting)
            writer.Write(SaveUniqueID.FindUniqueID(marked.Transform.Parent)?.GlobalId ?? UnnamedParent);
        foreach (var kind in SaveUniqueID.SavedKinds)
        {
            foreach (var component in marked.ComponentsToSave[kind])
                ComponentEntry.Write(component, marked.SaveSprite, writer);
        }
    }

    /// <summary>Reads the next record into the object that it names; false if there is none, or the record is bad.</summary>
    public static bool LoadObject(SaveReader reader)
    {
        SaveUniqueID? marked = null;
        try
        {
            marked = SaveUniqueID.FindUniqueID(reader.ReadString());
            if (marked is not null)
                Restore(marked, reader);
            return marked is not null;
        }
        catch (Exception exception)
        {
            Log.Error(
                marked is null ? "Load unidentified object failed" : $"Load object failed {marked.SceneObject.Name}"
            );
            Log.Error(exception.Message);
            return false;
        }
    }

    private static void Restore(SaveUniqueID marked, SaveReader reader)
    {
        // Whether it was active in the hierarchy follows from its parents' records.
        reader.ReadBoolean();
        reader.ReadRecord(marked.SceneObject);
        if (marked.SaveTransform)
            reader.ReadRecord(marked.Transform);
        if (marked.SaveParenting)
            Reparent(marked, reader.ReadString());
        foreach (var kind in SaveUniqueID.SavedKinds)
        {
            foreach (var component in marked.ComponentsToSave[kind])
                ComponentEntry.Read(component, marked.SaveSprite, reader);
        }
        marked.GetComponent<Pickable>()?.RejoinOrderList();
    }

    private static void Reparent(SaveUniqueID marked, string parentId)
    {
        if (parentId == UnnamedParent)
            return;

        var parent =
            SaveUniqueID.FindTransform(parentId)
            ?? throw new InvalidDataException($"No object has the id '{parentId}' that its parent had.");
        marked.Transform.SetParent(parent, keepWorldPose: false);
    }
}
