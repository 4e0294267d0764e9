namespace Orvo.Framework;

/// <summary>Something that a time scale of zero does not stop, and that the global pause therefore has to tell.</summary>
public interface IPausable
{
    void Pause();

    void Unpause();
}
