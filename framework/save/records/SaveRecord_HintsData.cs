/*
 * Walks the hint definitions and their steps in list order, writing two values for each definition
 * and two for each step. Reading walks the target's own lists, so these must match the written
 * ones in number and order, or later values land in the wrong place.
 */
namespace Orvo.Framework;

/// <summary>The progress of each hint. The counts come from the scene, not from the file.</summary>
public sealed class SaveRecord_HintsData : SaveRecord<HintsData>
{
    public override void Write(HintsData value, SaveWriter writer)
    {
        foreach (var definition in value.HintDefinitions)
        {
            writer.Write(definition.Available);
            writer.Write(definition.StepIdx);
            foreach (var step in definition.HintSteps)
            {
                writer.Write(step.State);
                writer.Write(step.Validated);
            }
        }
    }

    public override void ReadInto(HintsData target, SaveReader reader)
    {
        foreach (var definition in target.HintDefinitions)
        {
            definition.Available = reader.ReadBoolean();
            // The limit is the target's own step count, so its steps must exist before the record
            // is read.
            definition.StepIdx = reader.ReadIndex(definition.HintSteps.Count);
            foreach (var step in definition.HintSteps)
            {
                step.State = reader.ReadIndex(HintStep.MostHints + 1);
                step.Validated = reader.ReadBoolean();
            }
        }
    }
}
