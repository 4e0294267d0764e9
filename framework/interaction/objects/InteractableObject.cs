namespace Orvo.Framework;

/// <summary>Something that the pointer acts on, for as long as the component is enabled.</summary>
public abstract class InteractableObject : Component
{
    [Serialized]
    private int _id;

    [Serialized]
    private bool _interactable = true;

    public int Id
    {
        get => _id;
        set => _id = value;
    }

    /// <summary>A note for the scene's own use; the pointer does not consult it.</summary>
    public virtual bool Interactable
    {
        get => _interactable;
        set => _interactable = value;
    }

    public Transform CachedTransform => Transform;
    public SceneObject Gao => SceneObject;
}
