namespace Orvo.Engine;

/// <summary>The files packaged with the game, by paths such as <c>sprites/gate/key.svg</c>. Read from any thread.</summary>
public interface IContentStore
{
    bool Exists(string path);

    Stream Open(string path);

    /// <summary>The paths of all files in and below a folder; none when there is no such folder.</summary>
    IEnumerable<string> List(string folder);
}
