namespace Orvo.Framework;

/// <summary>A camera that the pointer looks through, and what it finds there.</summary>
public sealed class CameraData
{
    [Serialized]
    public Camera? camera;

    /// <summary>A pickable that is freely dragged out of this camera's view is carried in that one's.</summary>
    [Serialized]
    public Camera? swapOnPickCam;

    /// <summary>The layers that a pickable takes when it changes cameras.</summary>
    [Serialized]
    public SingleLayer pickedLayer = new();

    [Serialized, SortingLayer]
    public int pickedSortingLayer;

    /// <summary>Hides the cameras listed after it from the pointer.</summary>
    [Serialized]
    public bool isBlocker;

    [Serialized]
    public LayerMask pickableLayer;

    [Serialized]
    public LayerMask interactableLayer;

    public LayerMask allLayers => pickableLayer | interactableLayer;

    /// <summary>What carries a point of its view to the same place on screen in another camera's.</summary>
    public Vector3 OffsetTo(Camera? other) =>
        camera is null || other is null ? Vector3.Zero : other.Transform.Position - camera.Transform.Position;
}
