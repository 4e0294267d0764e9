namespace Orvo.Engine;

public enum LoadMode
{
    /// <summary>The scene replaces all open ones.</summary>
    Single,

    /// <summary>The scene joins the open ones.</summary>
    Additive,
}
