namespace Orvo.Engine;

/// <summary>
/// Lets data set a field, under its name without the underscore. A reference that is not nullable and has no default
/// (<c>= null!</c>) must be given.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializedAttribute : Attribute;
