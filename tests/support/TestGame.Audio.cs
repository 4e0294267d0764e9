namespace Orvo.Tests.Support;

public sealed partial class TestGame
{
    /// <summary>A list that collects the names of the sound groups played from now on.</summary>
    public List<string> RecordSounds()
    {
        var groups = new List<string>();
        Audio.Played += groups.Add;
        return groups;
    }

    /// <summary>Runs for a while with the mixer on, and gives what came out as left and right pairs.</summary>
    public Vector2[] Listen(double seconds)
    {
        var samples = Host.Sound.Heard = [];
        Run(seconds);
        Host.Sound.Heard = null;
        return [.. samples.Chunk(2).Select(pair => new Vector2(pair))];
    }
}
