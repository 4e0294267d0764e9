namespace Orvo.Tests.Playthrough;

/// <summary>What a player does from one checkpoint to the next.</summary>
public sealed record Stage(string Name, Action<Player> Play);
