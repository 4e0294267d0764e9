namespace Orvo.Pell;

/// <summary>Marks an object as one of the windows that a <see cref="WindowsController"/> stacks.</summary>
public sealed class ComputerWindow : Component;
