namespace Orvo.Engine.Actions;

/// <summary>Tests whether a corner of a rectangle is on the screen for a camera, or whether all four are.</summary>
public sealed class IsRectTransformVisible : RepeatableAction
{
    [Serialized]
    private Var<RectTransform?> _rectTransform = null!;

    [Serialized]
    private Var<Camera?> _camera = null!;

    [Serialized]
    private Var<bool> _storeResult = new();

    [Serialized]
    private string? _trueEvent;

    [Serialized]
    private string? _falseEvent;

    [Serialized]
    private Var<bool> _mustBeFullyVisible = false;

    protected override void Run()
    {
        if (_rectTransform.Value is not { } rect || _camera.Value is not { } camera)
            return;

        var isVisible = _mustBeFullyVisible.Value ? rect.IsFullyVisibleFrom(camera) : rect.IsVisibleFrom(camera);
        Branch(isVisible, _trueEvent, _falseEvent, _storeResult);
    }
}
