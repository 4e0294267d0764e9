namespace Orvo.Engine;

/// <summary>Makes the toggles below it a choice: switching one on switches the others off, and no click clears it.</summary>
public sealed class ToggleGroup : Component
{
    internal List<Toggle> Toggles => SceneObject.FindAllBelow<Toggle>(includeInactive: true);
}
