namespace Orvo.Engine;

/// <summary>Something that can tell an author what is wrong with the way it is set up.</summary>
public interface IChecked
{
    /// <summary>The fault, or null. Asked only when content is checked, on a scene that is not running.</summary>
    string? Check();
}
