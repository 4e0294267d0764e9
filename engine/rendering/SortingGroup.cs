namespace Orvo.Engine;

/// <summary>Has everything on and below its object drawn together, at the group's own place in the order.</summary>
public sealed class SortingGroup : Sortable
{
    /// <summary>The nearest enabled group on an object or above it.</summary>
    internal static SortingGroup? Around(SceneObject? sceneObject)
    {
        for (; sceneObject is not null; sceneObject = sceneObject.Parent)
        {
            if (sceneObject.GetComponent<SortingGroup>() is { IsRunning: true } group)
                return group;
        }

        return null;
    }
}
