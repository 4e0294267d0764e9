namespace Orvo.Engine;

/// <summary>What a sound device pulls its samples from.</summary>
public interface ISoundSource
{
    void Mix(Span<float> stereo);

    /// <summary>Moves on as <see cref="Mix"/> would, for when nobody is listening.</summary>
    void Skip(int frames);
}
