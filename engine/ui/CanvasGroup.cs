namespace Orvo.Engine;

/// <summary>Fades its object's graphics and all below together, and switches their controls off together.</summary>
public sealed class CanvasGroup : Component
{
    [Serialized]
    private float _alpha = 1;

    [Serialized]
    private bool _interactable = true;

    [Serialized]
    private bool _catchesPointer = true;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Maths.Clamp01(value);
    }

    /// <summary>Whether the controls answer. While they do not, they still hide what lies behind from the pointer.</summary>
    public bool Interactable
    {
        get => _interactable;
        set => _interactable = value;
    }

    public bool CatchesPointer
    {
        get => _catchesPointer;
        set => _catchesPointer = value;
    }

    public ValueTween<float> FadeTo(float alpha, Pace pace) =>
        Tween.To(this, () => Alpha, value => Alpha = value, alpha, pace);
}
