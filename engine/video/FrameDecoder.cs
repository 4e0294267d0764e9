/*
 * Turns single frames of a film into pictures on a background task, and keeps one codec open from
 * the first decode until Dispose. VideoTexture calls Request to start a frame and Take to collect
 * it. No lock guards the picture, frame number and codec: while a decode runs they belong to it,
 * and the caller reaches them only after IsIdle has turned true.
 */
using SkiaSharp;

namespace Orvo.Engine;

/// <summary>Decodes the frames of a clip in the background, one at a time.</summary>
internal sealed class FrameDecoder(VideoClip clip) : IDisposable
{
    private Task _work = Task.CompletedTask;
    private SKCodec? _codec;
    private SKImage? _picture;
    private int _frame = -1;
    /// <summary>
    /// Once set it stays set, so a clip that cannot be read is logged once and Request ignores it
    /// from then on.
    /// </summary>
    private bool _hasFailed;

    public bool IsIdle => _work.IsCompleted;

    /// <summary>Starts on a frame, unless it is busy or holds that one already.</summary>
    public void Request(int frame)
    {
        if (!IsIdle || _hasFailed || (frame == _frame && _picture is not null))
            return;
        _frame = frame;
        _work = Runtime.RunInBackground(Decode);
    }

    /// <summary>Hands over the frame that it has finished, if there is one.</summary>
    public (int Frame, SKImage Picture)? Take()
    {
        if (!IsIdle || _picture is not { } picture)
            return null;
        // The caller owns the picture from here on, so Dispose must no longer find it.
        _picture = null;
        return (_frame, picture);
    }

    /// <summary>
    /// Does not block: a decode still under way finishes first, or it would lose its codec in
    /// mid-use.
    /// </summary>
    public void Dispose() =>
        _work.ContinueWith(
            _ =>
            {
                _picture?.Dispose();
                _codec?.Dispose();
            },
            TaskContinuationOptions.ExecuteSynchronously
        );

    private void Decode()
    {
        try
        {
            _picture?.Dispose();
            // Cleared before decoding, so that a failure cannot leave a disposed picture for Take
            // to hand out.
            _picture = null;
            _picture = Decode(_codec ??= VideoClip.OpenCodec(clip.Path), _frame);
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException)
        {
            _hasFailed = true;
            Log.Error($"content/{clip.Path} cannot be read: {exception.Message}");
        }
    }

    private static SKImage Decode(SKCodec codec, int frame)
    {
        var alpha = codec.Info.IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        using var bitmap = new SKBitmap(codec.Info.WithColorType(SKImageInfo.PlatformColorType).WithAlphaType(alpha));
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels(), new SKCodecOptions(frame)) != SKCodecResult.Success)
            throw new InvalidDataException($"frame {frame} is damaged");
        // An immutable bitmap lets the image share its pixels instead of copying them.
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }
}
