namespace Orvo.Engine;

/// <summary>What a pointer did to an object of the interface.</summary>
public enum PointerPhase
{
    /// <summary>It came over the object or something below it.</summary>
    Enter,
    Exit,
    Press,

    /// <summary>It moved while the press that began on the object is held.</summary>
    Drag,
    Release,

    /// <summary>It was released on the object that it was pressed on.</summary>
    Click,
    Wheel,
}
