namespace Orvo.Engine;

/// <summary>A letter of a text with its tags resolved, or a picture that stands among the letters.</summary>
internal readonly record struct TextCharacter(char Value, TextStyle Style, Sprite? Icon = null);
