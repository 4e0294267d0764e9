using SkiaSharp;

namespace Orvo.Engine;

/// <summary>A rectangle of pixels: a PNG named by its path in the content, a video's frame or a camera's picture.</summary>
public class Texture : IMediaAsset<Texture>
{
    private Raster? _raster;

    /// <summary>Makes one that is empty until it is given something to show.</summary>
    internal Texture(string name) => AssetName = name;

    /// <summary>The name that loads it.</summary>
    public string AssetName { get; }

    /// <summary>Its name without the folder.</summary>
    public string Name => Path.GetFileName(AssetName);

    public virtual Vector2Int Size => _raster is null ? default : new(_raster.Image.Width, _raster.Image.Height);

    internal virtual Raster? Raster => _raster;

    static string? IMediaAsset<Texture>.Locate(string name) => Content.Exists($"{name}.png") ? $"{name}.png" : null;

    static Texture IMediaAsset<Texture>.Load(string name, string path)
    {
        var texture = new Texture(name);
        texture.Show(BitmapArtwork.Decode(path));
        return texture;
    }

    public override string ToString() => Name;

    /// <summary>Takes an image over in place of the one it had.</summary>
    internal void Show(SKImage? image)
    {
        _raster?.Dispose();
        _raster = image is null ? null : new Raster(image);
    }
}
