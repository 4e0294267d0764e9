/*
 * Each Step has all cameras measure their views, then tells every renderer whether at least one
 * camera shows it; RenderQueue reads the same lists to draw.
 */
namespace Orvo.Engine;

/// <summary>The running cameras, renderers and masks, and which of the renderers can be seen.</summary>
internal sealed class Stage : IFrameService
{
    FrameStage IFrameService.Stage => FrameStage.Visibility;

    public List<Camera> Cameras { get; } = [];
    public LiveList<Renderer> Renderers { get; } = new();
    public List<SpriteMask> Masks { get; } = [];

    public void Step()
    {
        foreach (var camera in Cameras)
            camera.MeasureView();
        foreach (var renderer in Renderers)
            renderer.FollowVisibility(IsSeen(renderer));
    }

    /// <summary>
    /// The first camera that shows it ends the search; with no cameras, nothing is seen.
    /// </summary>
    private bool IsSeen(Renderer renderer)
    {
        foreach (var camera in Cameras)
        {
            if (renderer.IsShownBy(camera))
                return true;
        }

        return false;
    }
}
