/*
 * Writes and reads the part of an object's record that belongs to one component: an enabled flag
 * or the record of its class, then extra values for some types. Nothing in the data names or
 * measures an entry, so Read must take exactly what Write put there, for the same components in
 * the same order. One value too many or too few would shift the entries after it.
 */
namespace Orvo.Framework;

/// <summary>What a checkpoint holds of one component of a marked object.</summary>
internal static class ComponentEntry
{
    public static void Write(Component component, bool withSprites, SaveWriter writer)
    {
        if (IsSwitch(component))
            writer.Write(component.Enabled);
        else if (component is not TextLabel)
            writer.WriteRecord(component);

        switch (component)
        {
            case Pickable pickable:
                WritePickable(pickable, withSprites, writer);
                break;
            case StateMachine machine:
                writer.WriteRecord(machine.Variables);
                break;
            case TextLabel label:
                writer.Write(label.Text);
                break;
            // The sprite setting is not in the file, so Read must be given the same value that
            // Write had.
            case SpriteRenderer renderer when withSprites:
                WriteSprite(renderer.Sprite, writer);
                break;
            case Image image when withSprites:
                WriteSprite(image.Sprite, writer);
                break;
        }
    }

    public static void Read(Component component, bool withSprites, SaveReader reader)
    {
        if (IsSwitch(component))
            component.Enabled = reader.ReadBoolean();
        else if (component is not TextLabel)
            reader.ReadRecord(component);

        switch (component)
        {
            case Pickable pickable:
                ReadPickable(pickable, withSprites, reader);
                break;
            case StateMachine machine:
                reader.ReadRecord(machine.Variables);
                break;
            case TextLabel label:
                label.Text = reader.ReadString();
                break;
            // Write has no such case because this takes nothing from the data; it acts on the
            // record just restored.
            case Localizer localizer:
                localizer.Refresh();
                break;
            case SpriteRenderer renderer when withSprites:
                renderer.Sprite = ReadSprite(reader);
                break;
            case Image image when withSprites:
                image.Sprite = ReadSprite(reader);
                break;
        }
    }

    /// <summary>Whether its entry begins with its enabled flag, where most begin with the record of their class.</summary>
    private static bool IsSwitch(Component component) => component is InteractableObject or Collider2D or StateMachine;

    private static void WritePickable(Pickable pickable, bool withSprites, SaveWriter writer)
    {
        writer.Write(pickable.IsDragged);
        if (!withSprites)
            return;

        // Both names are plain strings, so swapping the order on one side would raise no error and
        // would exchange the two sprites.
        WriteSprite(pickable.HightlightSprite, writer);
        WriteSprite(pickable.DefaultSprite, writer);
    }

    private static void ReadPickable(Pickable pickable, bool withSprites, SaveReader reader)
    {
        // An object saved while dragged is not put back in the hand here; its rigidbody, if any,
        // gets the kinematic value kept for the drop.
        if (reader.ReadBoolean())
            pickable.CachedRigidbody?.IsKinematic = pickable.RestoreKinematicOnDrop;
        if (!withSprites)
            return;

        pickable.HightlightSprite = ReadSprite(reader);
        pickable.DefaultSprite = ReadSprite(reader);
    }

    private static void WriteSprite(Sprite? sprite, SaveWriter writer) => writer.Write(sprite?.Name ?? "");

    private static Sprite? ReadSprite(SaveReader reader)
    {
        // The name is read before the atlas manager is looked up, so the reader moves on even
        // without a manager, and the sprite is then null.
        var name = reader.ReadString();
        return AtlasManager.Instance?.GetSprite(name);
    }
}
