namespace Orvo.Engine.Actions;

/// <summary>Gives one sprite renderer the sorting layer and order of another.</summary>
public sealed class MatchSortingRendererLayer : InstantAction
{
    [Serialized]
    private Var<SpriteRenderer?> _src = new();

    [Serialized]
    private Var<SpriteRenderer?> _dest = new();

    protected override void Run()
    {
        if (_src.Value is { } source && _dest.Value is { } destination)
            (destination.SortingLayerId, destination.SortingOrder) = (source.SortingLayerId, source.SortingOrder);
    }
}
