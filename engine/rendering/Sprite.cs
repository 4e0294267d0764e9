using System.Globalization;

namespace Orvo.Engine;

/// <summary>A picture from <c>content/sprites</c>, or one frame of a sheet (<c>hero/walk.2</c>).</summary>
public sealed class Sprite : IMediaAsset<Sprite>
{
    public const float PixelsPerUnit = 100;

    private const string Folder = "sprites";

    private readonly Artwork _artwork;
    private readonly int _frame;
    private Raster? _hitPixels;

    private Sprite(string name, Artwork artwork, int frame)
    {
        (Name, _artwork, _frame) = (name, artwork, frame);
        Bounds = new Rect(-Pivot * Size, Size);
        Rasters = new SpriteRasters(artwork, frame);
    }

    public string Name { get; }
    public Vector2 PixelSize => _artwork.FrameSize;

    /// <summary>Its size in world units.</summary>
    public Vector2 Size => PixelSize / PixelsPerUnit;

    /// <summary>The point that it is placed by, from 0 to 1 from its bottom left corner.</summary>
    public Vector2 Pivot => _artwork.Pivot;

    /// <summary>Its rectangle around the pivot, in world units.</summary>
    public Rect Bounds { get; }

    /// <summary>How many frames its sheet has; 1 when it is no sheet.</summary>
    public int FrameCount => _artwork.Frames;

    public Borders Slice => _artwork.Slice;

    internal SpriteRasters Rasters { get; }

    static string? IMediaAsset<Sprite>.Locate(string name) =>
        Content.Locate(Folder, SplitFrame(name).Sheet, ".svg", ".png");

    static Sprite IMediaAsset<Sprite>.Load(string name, string path)
    {
        var loader = Services.Get<SpriteLoader>();
        var artwork = loader.ArtworkAt(path);
        var frame = SplitFrame(name).Frame;
        if (frame >= artwork.Frames)
            throw new InvalidDataException($"it has no frame {frame}");

        var sprite = new Sprite(name, artwork, frame);
        loader.Prepare(sprite.Rasters);
        return sprite;
    }

    /// <summary>How opaque it is at a point given from 0 to 1 from its bottom left corner.</summary>
    public float AlphaAt(Vector2 uv) => (_hitPixels ??= _artwork.Rasterise(_frame, 1)).AlphaAt(uv);

    /// <summary>Its pixels at their own size, as rows of red, green, blue and alpha bytes from the top down.</summary>
    public (byte[] Bytes, Vector2Int Size) ToRgba()
    {
        using var raster = _artwork.Rasterise(_frame, 1);
        return (raster.ToRgba(), new Vector2Int(raster.Image.Width, raster.Image.Height));
    }

    public override string ToString() => Name;

    private static (string Sheet, int Frame) SplitFrame(string name)
    {
        var dot = name.LastIndexOf('.');
        return dot > 0 && int.TryParse(name.AsSpan(dot + 1), NumberStyles.None, null, out var frame)
            ? (name[..dot], frame)
            : (name, 0);
    }
}
