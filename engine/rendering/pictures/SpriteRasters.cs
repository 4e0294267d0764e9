namespace Orvo.Engine;

/// <summary>
/// The pixels of one sprite at the sizes it has been drawn at. Another size is made in the background while an
/// earlier one stands in for it.
/// </summary>
internal sealed class SpriteRasters(Artwork artwork, int frame)
{
    private const float LongestSide = 4096;
    private const int MostHalvings = 3;
    private const int MostDoublings = 2;

    // A raster serves until it is stretched by this much.
    private const float Tolerance = 1.25f;

    private readonly List<Job> _jobs = [];
    private float _density;
    private Raster? _lastDrawn;

    /// <summary>Begins on the size at which a sprite of scale 1 is drawn.</summary>
    public Task Prepare(float density) => JobFor(1, density).Work;

    /// <param name="magnification">How much larger than at scale 1 the sprite is about to be drawn.</param>
    /// <param name="density">How many pixels the screen has for each pixel of a sprite at scale 1.</param>
    /// <param name="waits">Whether to wait for a size that is still being made, rather than draw an earlier one.</param>
    public Raster Get(float magnification, float density, bool waits = false)
    {
        var job = JobFor(magnification, density);
        if (!job.Work.IsCompleted && !waits)
            job = _jobs[0];
        if (job.Work.IsCompleted || waits || _lastDrawn is null)
            _lastDrawn = job.Result;
        return _lastDrawn;
    }

    /// <summary>The raster of the size asked for if it is made, or else that of scale 1; it begins no other size.</summary>
    public Raster Made(float magnification, float density)
    {
        var first = JobFor(1, density);
        var scale = ScaleFor(magnification);
        return (_jobs.Find(job => job.Scale == scale && job.Work.IsCompleted) ?? first).Result;
    }

    private Job JobFor(float magnification, float density)
    {
        if (density != _density)
            _jobs.Clear();
        _density = density;

        var scale = ScaleFor(magnification);
        foreach (var job in _jobs)
        {
            if (job.Scale == scale)
                return job;
        }

        _jobs.Add(new Job(artwork, frame, scale));
        return _jobs[^1];
    }

    private float ScaleFor(float magnification)
    {
        if (artwork.IsPixelated)
            return artwork.BlockScale;

        var doublings = Math.Clamp(MathF.Ceiling(MathF.Log2(magnification / Tolerance)), -MostHalvings, MostDoublings);
        var largest = artwork.IsScalable ? LongestSide / Math.Max(artwork.FrameSize.X, artwork.FrameSize.Y) : 1;
        return Math.Min(MathF.ScaleB(_density, (int)doublings), largest);
    }

    private sealed class Job
    {
        private Raster _result = null!;

        public Job(Artwork artwork, int frame, float scale)
        {
            Scale = scale;
            Work = Runtime.RunInBackground(() => _result = artwork.RasteriseToDraw(frame, scale));
        }

        public float Scale { get; }
        public Task Work { get; }

        public Raster Result
        {
            get
            {
                Work.Wait();
                return _result;
            }
        }
    }
}
