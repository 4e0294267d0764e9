namespace Orvo.Framework;

/// <summary>The kinds of component that a checkpoint can hold.</summary>
public enum ComponentTypes
{
    Animator = 0,
    InteractableObject = 1,
    Collider2D = 2,
    Rigidbody2D = 3,
    SpriteRenderer = 4,
    StateMachine = 5,
    TextLabel = 6,
    Localize = 7,
    CanvasGroup = 8,
    PostEffectVolume = 9,
    SortingGroup = 10,
    Image = 11,
    AnalogTvEffect = 12,
    HueSaturationEffect = 13,
    SequencePlayer = 14,
}
