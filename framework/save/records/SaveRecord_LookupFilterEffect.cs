namespace Orvo.Framework;

/// <summary>Holds nothing: colour-lookup filters are saved with the scene, not with their objects.</summary>
public sealed class SaveRecord_LookupFilterEffect : Component;
