namespace Orvo.Engine.Actions;

/// <summary>Writes a key's text in the current language into a label in the world.</summary>
public sealed class LocalizeWorldText : LocalizeLabelAction;
