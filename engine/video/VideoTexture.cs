namespace Orvo.Engine;

/// <summary>
/// The picture of a video player. Frames are decoded only while it is being drawn, one ahead of the one on show, and
/// the last one stays when the film is taken away.
/// </summary>
internal sealed class VideoTexture(VideoPlayer player) : Texture("video")
{
    private FrameDecoder? _decoder;

    public int ShownFrame { get; private set; } = -1;

    public bool IsOpen => _decoder is not null;

    /// <summary>Whether the first frame has been dealt with since it was opened.</summary>
    public bool IsReady
    {
        get
        {
            if (_decoder is not { } decoder)
                return false;
            if (ShownFrame < 0)
                ShowDecoded(decoder);
            return ShownFrame >= 0 || decoder.IsIdle;
        }
    }

    internal override Raster? Raster
    {
        get
        {
            if (_decoder is { } decoder)
                Follow(decoder, (int)player.Frame);
            return base.Raster;
        }
    }

    public void Open(VideoClip clip)
    {
        (_decoder, ShownFrame) = (new FrameDecoder(clip), -1);
        _decoder.Request((int)player.Frame);
    }

    public void Close()
    {
        _decoder?.Dispose();
        _decoder = null;
    }

    private void Follow(FrameDecoder decoder, int frame)
    {
        if (ShownFrame != frame)
            ShowDecoded(decoder);
        if (ShownFrame != frame)
        {
            decoder.Request(frame);
            ShowDecoded(decoder);
        }
        if (ShownFrame == frame)
            decoder.Request((int)((frame + 1) % player.FrameCount));
    }

    private void ShowDecoded(FrameDecoder decoder)
    {
        if (decoder.Take() is not var (frame, picture))
            return;
        ShownFrame = frame;
        Show(picture);
    }
}
