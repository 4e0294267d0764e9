namespace Orvo.Framework;

/// <summary>A place in the colour table of the <see cref="AmbiantColorController"/>.</summary>
public enum AmbiantColor
{
    None = -1,
    Purple,
    Blue,
    Yellow,
    Red,
    Green,
}
