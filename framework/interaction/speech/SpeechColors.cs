namespace Orvo.Framework;

/// <summary>How each speaker's words look, on all three speech displays.</summary>
public sealed class SpeechColors : DataAsset
{
    [Serialized]
    private ColorInfo[] _colors = [];

    public IReadOnlyList<ColorInfo> Colors => _colors;

    public ColorInfo? GetColorInfoFromSpeaker(Speaker speaker) =>
        speaker == Speaker.None ? null : Array.Find(_colors, entry => entry.Speaker == speaker);

    public Color GetColorFromSpeaker(Speaker speaker) => GetColorInfoFromSpeaker(speaker)?.Color ?? Color.White;

    public FontMaterial? GetMaterialFronSpeaker(Speaker speaker) => GetColorInfoFromSpeaker(speaker)?.Material;

    /// <summary>Gives a label a speaker's look. For a speaker without one it stays as it is.</summary>
    public void Apply(Speaker speaker, TextLabel label)
    {
        if (GetColorInfoFromSpeaker(speaker) is { } entry)
            (label.Color, label.FontMaterial) = (entry.Color, entry.Material);
    }

    public sealed class ColorInfo
    {
        [Serialized]
        private Speaker _speaker;

        [Serialized]
        private Color _color = Color.White;

        [Serialized]
        private FontMaterial? _material;

        public Speaker Speaker => _speaker;
        public Color Color => _color;
        public FontMaterial? Material => _material;
    }
}
