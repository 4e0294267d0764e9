/*
 * Puts a marker over each available puzzle with a showable source when the hint mode starts, and
 * hands the markers back to their pool when it has faded out. PlaceMarkers finds a source,
 * converts its world position to the overlay and records the marker in a dictionary, which
 * ShowMarkers and RemoveMarkers then walk. Fading and blinking both go through the alpha of one
 * material.
 */
namespace Orvo.Framework;

// The markers over the puzzles.
public sealed partial class HintController
{
    private const float BlinkAlpha = 0.2f;
    private const float BlinkTime = 2;

    [Serialized]
    private Camera[] _interactionCameras = [];

    [Serialized]
    private string _poolName = "Hints";

    [Serialized]
    private Transform _hintIndicatorContainer = null!;

    [Serialized]
    private float _hintZ = -5;

    [Serialized]
    private Material _hintIndicatorMaterial = null!;

    /// <summary>
    /// Maps each placed marker to the renderer it stands over, so that a renderer gets no second
    /// marker.
    /// </summary>
    private readonly Dictionary<HintIndicator, Renderer> _hintRendererDict = [];
    private Tween? _blink;

    private float MarkerAlpha
    {
        get => _hintIndicatorMaterial.Color.A;
        set => _hintIndicatorMaterial.Color = Color.White.WithAlpha(value);
    }

    protected override void OnDestroy() => _hintRendererDict.Clear();

    /// <summary>
    /// Made paused, since the fade-in drives the same alpha first; unscaled, since the game is
    /// paused while it runs.
    /// </summary>
    private Tween MakeBlink() =>
        Tween
            .Between(this, 1f, BlinkAlpha, BlinkTime, alpha => MarkerAlpha = alpha)
            .Eased(Ease.InOutSine)
            .Looping(backAndForth: true)
            .Unscaled()
            .Pause();

    private void PlaceMarkers(HintsData data)
    {
        foreach (var definition in data.HintDefinitions.Where(definition => definition.Available))
        {
            // Markers may still be there from a hint mode re-entered before it had faded out;
            // their renderers are skipped.
            if (
                definition.GetShowableSource(_hintLayer) is { } source
                && !_hintRendererDict.ContainsValue(source.Renderer)
                && PlaceOnOverlay(source) is { } place
            )
                AddMarker(definition, source.Renderer, place);
        }
    }

    /// <summary>Where a source appears, in world units from the middle of the overlay.</summary>
    /// <remarks>
    /// Of the cameras that may draw it, the one that has it in view places it: cameras that share layers can stand far
    /// apart, each over its own part of the world.
    /// </remarks>
    private Vector2? PlaceOnOverlay(HintSource source)
    {
        var position = source.MarkerPosition;
        // True ranks above false, so a running camera with the position in view wins; if none has
        // it, a camera that draws the layer is still used.
        var camera = _interactionCameras
            .Where(each => each.CullingMask.Contains(source.Renderer.SceneObject.Layer))
            .MaxBy(each => each.IsRunning && each.PixelRect.Contains(each.WorldToScreen(position)));
        return camera is null ? null : position - camera.Transform.PositionXY;
    }

    private void AddMarker(HintDefinition definition, Renderer source, Vector2 place)
    {
        var marker = Pools.Take(_poolName, place.WithZ(_hintZ)).Require<HintIndicator>();
        marker.Transform.SetParent(_hintIndicatorContainer, keepWorldPose: false);
        marker.Rect.AnchoredPosition = place * Sprite.PixelsPerUnit;
        marker.Initialize(definition.KeyName, Math.Min(definition.HintIds.Count, HintStep.MostHints));
        // Has to follow Initialize, which sets the padlocks back to none unlocked.
        marker.SetState(definition.StepState);
        _hintRendererDict[marker] = source;
    }

    private void ShowMarkers(HintIndicator? only)
    {
        foreach (var marker in _hintRendererDict.Keys)
            marker.Show = only is null || marker == only;
    }

    private void RemoveMarkers()
    {
        foreach (var marker in _hintRendererDict.Keys)
            Pools.Return(marker.SceneObject);
        _hintRendererDict.Clear();
    }
}
