namespace Orvo.Engine;

/// <summary>How the colours of a picture change as it is drawn, in this order.</summary>
/// <param name="HueShift">In degrees.</param>
/// <param name="Flash">How far towards plain white it goes, from 0 to 1.</param>
internal readonly record struct Recolouring(
    Color Tint,
    float HueShift = 0,
    float Saturation = 1,
    float Brightness = 1,
    float Flash = 0
)
{
    private static readonly Vector3 Luminance = new(0.299f, 0.587f, 0.114f);

    public bool IsOnlyTint => this == new Recolouring(Tint);

    /// <summary>Transforms a point whose coordinates are red, green and blue.</summary>
    public Matrix4x4 Matrix =>
        Matrix4x4.CreateScale(Tint.R, Tint.G, Tint.B)
        * Matrix4x4.CreateFromAxisAngle(Vector3.Normalize(Vector3.One), float.DegreesToRadians(HueShift))
        * Matrix4x4.Lerp(Greyscale, Matrix4x4.Identity, Saturation)
        * Matrix4x4.CreateScale(Brightness * (1 - Flash))
        * Matrix4x4.CreateTranslation(new Vector3(Flash));

    private static Matrix4x4 Greyscale =>
        Matrix4x4.Transpose(Matrix4x4.Create(new(Luminance, 0), new(Luminance, 0), new(Luminance, 0), Vector4.UnitW));

    public static implicit operator Recolouring(Color tint) => new(tint);
}
