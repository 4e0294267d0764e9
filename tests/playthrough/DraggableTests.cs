using Orvo.Framework;

namespace Orvo.Tests.Playthrough;

public sealed class DraggableTests
{
    /// <summary>
    /// The cursor shows the hand over anything that carries a pickable, but a press takes it only through a collider on a
    /// layer that a camera picks up: without one, the hand would promise a drag that never comes.
    /// </summary>
    [Fact]
    public void EveryDraggableOfEverySceneIsOnALayerThatAPressTakes()
    {
        using var game = TestGame.Boot("Chapter1");
        var (untakeable, seen) = (new List<string>(), 0);
        foreach (var scene in Project.Current.Scenes.SkipWhile(scene => scene != "Menu").Skip(1))
        {
            Scenes.Load(scene, LoadMode.Single);
            game.Step(2);
            var cameras = InteractionController.Instance!.Cameras;
            foreach (var pickable in Scenes.FindAll<Pickable>(includeInactive: true))
            {
                seen++;
                var colliders = pickable.SceneObject.FindAllBelow<Collider2D>(includeInactive: true);
                if (
                    !colliders.Any(collider =>
                        cameras.Any(data => data.pickableLayer.Contains(collider.SceneObject.Layer))
                    )
                )
                    untakeable.Add($"{scene}: {pickable.SceneObject.Name}");
            }
        }
        Assert.Empty(untakeable);
        Assert.True(seen > 30, $"only {seen} draggables were found");
    }
}
