namespace Orvo.Engine;

/// <summary>A track that acts on an object of the scene in which its timeline is played.</summary>
internal abstract class TargetedTrack
{
    [Serialized]
    private string _target = ".";

    /// <summary>The object at the track's path from the player, or failing that anywhere in the scene.</summary>
    protected SceneObject FindTarget(SceneObject player) =>
        player.Find(_target) ?? Scenes.Find(_target) ?? throw new ContentException([$"there is no object '{_target}'"]);
}
