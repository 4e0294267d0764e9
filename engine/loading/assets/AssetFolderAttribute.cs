namespace Orvo.Engine;

/// <summary>Names the content folder that holds the files of a kind of <see cref="DataAsset"/>.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class AssetFolderAttribute(string folder) : Attribute
{
    public string Folder => folder;
}
