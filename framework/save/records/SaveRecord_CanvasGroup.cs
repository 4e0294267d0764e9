/*
 * Saves a canvas group's alpha and then its interactable flag. Nothing in the data names them, so
 * both methods must keep this order.
 */
namespace Orvo.Framework;

public sealed class SaveRecord_CanvasGroup : SaveRecord<CanvasGroup>
{
    public override void Write(CanvasGroup value, SaveWriter writer)
    {
        writer.Write(value.Alpha);
        writer.Write(value.Interactable);
    }

    public override void ReadInto(CanvasGroup target, SaveReader reader)
    {
        target.Alpha = reader.ReadSingle();
        target.Interactable = reader.ReadBoolean();
    }
}
