namespace Orvo.Pell;

/// <summary>What a host needs to know to run this game.</summary>
public static class PellGame
{
    public const string Title = "Pelmar";

    /// <summary>Options under which scenes can name the framework's and the chapters' components and actions.</summary>
    public static RuntimeOptions Options => new([typeof(Singleton<>).Assembly, typeof(PellGame).Assembly]);
}
