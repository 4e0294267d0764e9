namespace Orvo.Framework;

/// <summary>Stands where a desktop store's integration would start. This build has none.</summary>
public sealed class GogGalaxyManager : Component;
