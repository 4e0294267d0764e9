/*
 * Ties a scene object to a fixed id and keeps a shared registry that finds it by that id or by its
 * transform. At scene start the save manager clears the registry and then has each marked object
 * register itself and sort its components by kind. Saving and loading both walk those lists in the
 * order of SavedKinds, so that order and the order of components within a kind are part of the
 * file format. The lists are filled once and do not follow components added later.
 */
namespace Orvo.Framework;

/// <summary>Marks an object whose state goes into checkpoints. Its global id is the key of its record.</summary>
public sealed class SaveUniqueID : Component
{
    /// <summary>The kinds that are saved, in the order of an object's record.</summary>
    internal static readonly ComponentTypes[] SavedKinds =
    [
        ComponentTypes.InteractableObject,
        ComponentTypes.Animator,
        ComponentTypes.Collider2D,
        ComponentTypes.Rigidbody2D,
        ComponentTypes.SpriteRenderer,
        ComponentTypes.Image,
        ComponentTypes.StateMachine,
        ComponentTypes.TextLabel,
        ComponentTypes.Localize,
        ComponentTypes.CanvasGroup,
        ComponentTypes.SortingGroup,
        ComponentTypes.HueSaturationEffect,
    ];

    /// <summary>
    /// An object whose id is empty is left out when the save manager collects the scene's objects.
    /// </summary>
    [Serialized]
    private string _globalId = "";

    /// <summary>
    /// This switch and the two below decide which parts of a record exist, but are not stored in
    /// it. Changing one makes older savegames read out of step.
    /// </summary>
    [Serialized]
    private bool _saveTransform = true;

    [Serialized]
    private bool _saveParenting;

    [Serialized]
    private bool _saveSprite;

    public string GlobalId => _globalId;
    public bool SaveTransform => _saveTransform;
    public bool SaveParenting => _saveParenting;
    public bool SaveSprite => _saveSprite;

    /// <summary>The object's own components that are saved, by kind.</summary>
    public Dictionary<ComponentTypes, List<Component>> ComponentsToSave { get; } = [];

    private static Registry Registered => Services.Get<Registry>();

    public static SaveUniqueID? FindUniqueID(string? id) =>
        string.IsNullOrEmpty(id) ? null : Registered.ById.GetValueOrDefault(id).OrNull();

    public static SaveUniqueID? FindUniqueID(Transform? transform) =>
        transform is null ? null : Registered.ByTransform.GetValueOrDefault(transform).OrNull();

    public static Transform? FindTransform(string? id) => FindUniqueID(id)?.Transform;

    public static void Clear()
    {
        Registered.ById.Clear();
        Registered.ByTransform.Clear();
        Registered.MaxId = -1;
    }

    /// <summary>
    /// The counter starts at -1 and is raised first, so the first number after a Clear is 0.
    /// </summary>
    public static int GenerateUniqueID() => ++Registered.MaxId;

    /// <summary>Registers the object; where its id or its object is taken, the first one keeps the entry.</summary>
    public void GenerateAndRecordID()
    {
        // An object whose id is taken is still entered by transform and gets its components
        // sorted, but lookups by that id go on giving the first object.
        if (!Registered.ById.TryAdd(_globalId, this))
            Log.Warning($"SaveUniqueID - Key {_globalId} already inside uniqueIDDict!");
        if (!Registered.ByTransform.TryAdd(Transform, this))
            Log.Warning($"SaveUniqueID - Key {SceneObject.Name} already inside uniqueTransformDict!");
        UpdateComponents();
    }

    /// <summary>Sorts the object's components by kind. It is called once: a second call fails on the kinds it has.</summary>
    public void UpdateComponents()
    {
        // Each saved kind gets a list, even an empty one, so that saving and restoring can index
        // by kind without a test.
        foreach (var kind in SavedKinds)
            ComponentsToSave.Add(kind, []);
        foreach (var component in SceneObject.Components)
        {
            if (KindOf(component) is { } kind)
                ComponentsToSave[kind].Add(component);
        }
    }

    public override string? Check()
    {
        var root = SceneObject;
        while (root is { Tag: not CheckpointSaveManager.RootTag })
            root = root.Parent;
        if (root is null)
            return $"'{_globalId}' is not below the object tagged {CheckpointSaveManager.RootTag}, so it is never saved";

        var namesakes = root.FindAllBelow<SaveUniqueID>(includeInactive: true)
            .Count(other => other._globalId == _globalId);
        // The count takes in this object too, so 1 is the unique case and 2 the first that shows a
        // duplicate.
        return _globalId.Length == 0 || namesakes > 1 ? $"the save id '{_globalId}' is not unique" : null;
    }

    protected override void OnDestroy()
    {
        // Only the holder of an entry may remove it. A duplicate turned away at registration would
        // otherwise take the first object out of the registry.
        if (Registered.ById.GetValueOrDefault(_globalId) == this)
            Registered.ById.Remove(_globalId);
        if (Registered.ByTransform.GetValueOrDefault(Transform) == this)
            Registered.ByTransform.Remove(Transform);
    }

    /// <summary>
    /// Null keeps a component out of checkpoints, as for a label that is not in the world. A kind
    /// returned here must also be in SavedKinds, or UpdateComponents fails on the missing list.
    /// </summary>
    private static ComponentTypes? KindOf(Component component) =>
        component switch
        {
            SpriteRenderer => ComponentTypes.SpriteRenderer,
            InteractableObject => ComponentTypes.InteractableObject,
            Collider2D => ComponentTypes.Collider2D,
            Rigidbody2D => ComponentTypes.Rigidbody2D,
            StateMachine => ComponentTypes.StateMachine,
            Animator => ComponentTypes.Animator,
            TextLabel { IsInWorld: true } => ComponentTypes.TextLabel,
            Localizer => ComponentTypes.Localize,
            CanvasGroup => ComponentTypes.CanvasGroup,
            SortingGroup => ComponentTypes.SortingGroup,
            Image => ComponentTypes.Image,
            HueSaturationEffect => ComponentTypes.HueSaturationEffect,
            _ => null,
        };

    private sealed class Registry
    {
        public Dictionary<string, SaveUniqueID> ById { get; } = [];
        public Dictionary<Transform, SaveUniqueID> ByTransform { get; } = [];
        public int MaxId { get; set; } = -1;
    }
}
