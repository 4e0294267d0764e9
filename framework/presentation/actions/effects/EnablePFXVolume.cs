/*
 * Enables the volume, then hands its weight to a tween that can outlast the action; when the tween
 * is done, a volume that has faded to zero may be disabled.
 */
namespace Orvo.Engine.Actions;

/// <summary>Enables a post-processing volume and brings its weight to a value, without waiting for that.</summary>
public sealed class EnablePFXVolume : InstantAction
{
    [Serialized]
    private Var<SceneObject?> _gameObject = new();

    [Serialized]
    private Var<float> _duration = 0f;

    [Serialized]
    private Var<float> _wantedWeight = 1f;

    [Serialized]
    private Var<bool> _disableOnFadeOut = true;

    public override string? Check() =>
        Target(_gameObject) is { } target && target.GetComponent<PostProcessVolume>() is null
            ? $"{target.Name} has no {nameof(PostProcessVolume)}"
            : null;

    protected override void Run()
    {
        // Without a target Check returns null, so the return below is then silent.
        if (Check() is { } fault)
            LogWarning(fault);
        if (Target(_gameObject)?.GetComponent<PostProcessVolume>() is not { } volume)
            return;

        volume.Enabled = true;
        var fade = Tween
            .Between(volume, volume.Weight, _wantedWeight.Value, _duration.Value, weight => volume.Weight = weight)
            .OnDone(() => DisableIfFadedOut(volume));
        // With a duration of zero or less the fade is completed here, within Run.
        if (_duration.Value <= 0)
            fade.Complete();
    }

    private void DisableIfFadedOut(PostProcessVolume volume)
    {
        // Tests the weight reached, not the one wanted, and reads _disableOnFadeOut only when the
        // fade is done.
        if (_disableOnFadeOut.Value && Maths.Approximately(volume.Weight, 0))
            volume.Enabled = false;
    }
}
