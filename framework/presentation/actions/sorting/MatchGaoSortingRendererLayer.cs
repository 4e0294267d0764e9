namespace Orvo.Engine.Actions;

/// <summary>Gives one object's sprite the sorting layer and order of another's.</summary>
public sealed class MatchGaoSortingRendererLayer : SortingSourceAction<SpriteRenderer>
{
    [Serialized]
    private Var<SceneObject?> _destGao = new();

    protected override bool TryRun(SpriteRenderer source)
    {
        if (FindOn(_destGao) is not { } destination)
            return false;
        (destination.SortingLayerId, destination.SortingOrder) = (source.SortingLayerId, source.SortingOrder);
        return true;
    }
}
