/*
 * Holds the layouts that canvases and vertical layouts add while they are enabled, and arranges
 * them in turn whenever its frame stage steps.
 */
namespace Orvo.Engine;

/// <summary>Keeps the enabled layouts up to date.</summary>
internal sealed class Layouts : IFrameService
{
    private readonly LiveList<ILayout> _enabled = new();

    public FrameStage Stage => FrameStage.Layout;

    public void Add(ILayout layout) => _enabled.Add(layout);

    public void Remove(ILayout layout) => _enabled.Remove(layout);

    public void Step()
    {
        foreach (var layout in _enabled)
            layout.Arrange();
    }
}
