namespace Orvo.Engine.Actions;

/// <summary>Stores the volume that a bus is set to, which is 1 until it is changed.</summary>
public sealed class AudioBusGetVolume : InstantAction
{
    [Serialized]
    private Var<string> _busName = "";

    [Serialized]
    private Var<float> _volumeVar = new();

    protected override void Run()
    {
        if (_busName.Value.Length > 0)
            _volumeVar.Value = Audio.Bus(_busName.Value).Volume;
        else
            LogError("You must enter the Bus Name");
    }
}
