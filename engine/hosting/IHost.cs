namespace Orvo.Engine;

/// <summary>All that the engine needs from the machine it runs on.</summary>
public interface IHost
{
    IPlatform Platform { get; }
    IDisplay Display { get; }
    IClock Clock { get; }
    IInputSource Input { get; }
    ISoundOutput Sound { get; }
    IContentStore Content { get; }
    IFileStore Saves { get; }

    /// <summary>Writes one line of the log. Called from any thread.</summary>
    void WriteLog(LogLevel level, string message);

    /// <summary>Does slow work without holding up the frames.</summary>
    Task RunInBackground(Action work);
}
