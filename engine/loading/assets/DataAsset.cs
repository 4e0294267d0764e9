namespace Orvo.Engine;

/// <summary>
/// Settings that several objects can share. Data gives one as the name of a YAML file in the type's
/// <see cref="AssetFolderAttribute"/>, or writes its fields in place. Each loaded scene has its own instances.
/// </summary>
public abstract class DataAsset
{
    /// <summary>The name of its file; empty for one written in place.</summary>
    public string Name { get; internal set; } = "";

    /// <summary>Called on the main thread, before any component that refers to the asset is created.</summary>
    protected internal virtual void OnEnable() { }
}
