namespace Orvo.Engine;

public interface IClock
{
    /// <summary>Real seconds since the game was launched.</summary>
    double Seconds { get; }

    DateTime LocalTime { get; }
}
