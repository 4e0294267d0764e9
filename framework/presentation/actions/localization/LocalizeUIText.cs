namespace Orvo.Engine.Actions;

/// <summary>Writes a key's text in the current language into a label of the interface.</summary>
public sealed class LocalizeUIText : LocalizeLabelAction;
