namespace Orvo.Engine;

/// <summary>Something drawn over all cameras and their effects, in screen pixels.</summary>
internal interface IOverlay
{
    int SortingOrder { get; }

    void Draw(Painter painter);
}
