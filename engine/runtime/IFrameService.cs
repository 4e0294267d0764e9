namespace Orvo.Engine;

/// <summary>A service that takes a step in every frame, from the moment it is first asked for.</summary>
public interface IFrameService
{
    FrameStage Stage { get; }

    void Step();
}
