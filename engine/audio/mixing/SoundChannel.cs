namespace Orvo.Engine;

/// <summary>A stage on the way from a voice to the output. What is set here applies to all that passes through.</summary>
public sealed class SoundChannel
{
    private readonly SoundChannel? _output;

    internal SoundChannel(SoundChannel? output) => _output = output;

    public float Volume { get; set; } = 1;

    public float Pitch { get; set; } = 1;

    /// <summary>Muted sounds go on unheard.</summary>
    public bool Muted { get; set; }

    /// <summary>Paused sounds keep their place.</summary>
    public bool Paused { get; set; }

    internal float TotalGain => Muted ? 0 : Volume * (_output?.TotalGain ?? 1);

    internal float TotalPitch => Pitch * (_output?.TotalPitch ?? 1);

    internal bool IsHeld => Paused || _output is { IsHeld: true };
}
