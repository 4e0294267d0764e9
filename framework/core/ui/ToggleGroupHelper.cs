namespace Orvo.Framework;

/// <summary>Gives a group of toggles back the choice that it had when it was last disabled.</summary>
public sealed class ToggleGroupHelper : Component
{
    private Toggle? _savedToggle;

    protected override void OnEnable() => _savedToggle?.SetIsOnSilently(true);

    protected override void OnDisable() =>
        _savedToggle = SceneObject.FindAllBelow<Toggle>(includeInactive: true).Find(toggle => toggle.IsOn);
}
