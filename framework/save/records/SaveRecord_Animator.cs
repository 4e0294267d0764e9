/*
 * Saves the enabled flag and, for an animator that is switched on, the state, weight and time of
 * each layer. Whether layers follow is judged from the live object on loading, so its active state
 * must already be what it was at saving.
 */
namespace Orvo.Framework;

/// <summary>An animator's place in each layer, so that it goes on from there.</summary>
public sealed class SaveRecord_Animator : SaveRecord<Animator>
{
    public override void Write(Animator value, SaveWriter writer)
    {
        writer.Write(value.Enabled);
        if (!IsSwitchedOn(value))
            return;

        writer.Write(value.LayerCount);
        for (var layer = 0; layer < value.LayerCount; layer++)
        {
            var state = value.CurrentState(layer);
            writer.Write(state.NameHash);
            writer.Write(value.GetLayerWeight(layer));
            // A finished state that does not loop is kept at 1, since 1 % 1 is 0 and would replay
            // it. A loop at 2.25 is stored as 0.25.
            writer.Write(!state.Loops && state.NormalizedTime >= 1 ? 1 : state.NormalizedTime % 1);
        }
    }

    public override void ReadInto(Animator target, SaveReader reader)
    {
        target.Enabled = reader.ReadBoolean();
        if (!IsSwitchedOn(target))
            return;

        if (!target.IsInitialized)
            target.Rebind();
        for (int layer = 0, count = reader.ReadCount(); layer < count; layer++)
        {
            var stateHash = reader.ReadInt32();
            target.SetLayerWeight(layer, reader.ReadSingle());
            target.Play(stateHash, layer, Math.Clamp(reader.ReadSingle(), -1, 1));
        }
    }

    private static bool IsSwitchedOn(Animator animator) => animator.Enabled && animator.SceneObject.IsActiveSelf;
}
