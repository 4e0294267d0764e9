namespace Orvo.Engine;

/// <summary>The sound device. It pulls interleaved stereo samples, possibly on another thread.</summary>
public interface ISoundOutput
{
    const int SampleRate = 44100;

    /// <summary>How many sample frames the device asks for at a time.</summary>
    int BufferSize { get; set; }

    void Play(ISoundSource source);
}
