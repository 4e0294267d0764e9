/*
 * Turns the audio clock into beats that sprites show. CountBeats runs as blocks are mixed and,
 * while counting is on, queues the beats that fall before the block's end. OnFrame takes them out
 * and moves the sprites, so the audio callback touches no scene object. StartCodeVersion and
 * StopCodeVersion reset the count under the same lock.
 */
namespace Orvo.Benches;

/// <summary>Counts beats on the audio thread, and raises the sprite of each on the main one.</summary>
public sealed class MusicBeatSequencerTest : Component
{
    private const string PlaylistName = "Music";
    private const int AudioBufferSize = 512;
    private const float RaisedY = 1;
    private const float LoweredY = -0.65f;

    [Serialized]
    private double _bpm = 140;

    [Serialized]
    private int _signatureHi = 4;

    [Serialized]
    private int _signatureLo = 4;

    [Serialized]
    private Transform[] _sprites = [];

    // Guards the fields below it, which both threads use.
    private readonly Lock _gate = new();
    private readonly Queue<int> _dueBeats = [];
    private bool _isCounting;
    private double _nextBeatSample;
    private int _beat;

    private static PlaylistController Music => Audio.Playlists[0];
    /// <summary>
    /// In samples: at 48000 Hz and 120 bpm a beat lasts 24000 with _signatureLo at 4, and 12000
    /// with 8.
    /// </summary>
    private double SamplesPerBeat => Audio.SampleRate * 60 / _bpm * 4 / _signatureLo;

    public void StartCodeVersion()
    {
        Music.StartPlaylist(PlaylistName);
        Restart(isCounting: true);
    }

    public void StopCodeVersion()
    {
        Music.Stop();
        // Empties the queue before the sprites drop, or a beat still waiting would raise one
        // again.
        Restart(isCounting: false);
        RaiseOnly(beat: 0);
    }

    public override string? Check() =>
        _bpm > 0 && _signatureHi > 0 && _signatureLo > 0 ? null : "the tempo and the signature must be above 0";

    protected override void OnStart() => Audio.BufferSize = AudioBufferSize;

    protected override void OnEnable() => Audio.BlockMixed += CountBeats;

    protected override void OnDisable() => Audio.BlockMixed -= CountBeats;

    protected override void OnFrame()
    {
        while (TryTakeBeat(out var beat))
            RaiseOnly(beat);
    }

    private void Restart(bool isCounting)
    {
        lock (_gate)
        {
            (_isCounting, _nextBeatSample, _beat) = (isCounting, Audio.SampleTime, 0);
            _dueBeats.Clear();
        }
    }

    private void CountBeats(long endSample)
    {
        lock (_gate)
        {
            // A block may hold several beats or none. Beats run from 1 to _signatureHi: with 4, a
            // count of 0 or 4 gives 1 next.
            for (; _isCounting && _nextBeatSample < endSample; _nextBeatSample += SamplesPerBeat)
                _dueBeats.Enqueue(_beat = _beat % _signatureHi + 1);
        }
    }

    private bool TryTakeBeat(out int beat)
    {
        lock (_gate)
            return _dueBeats.TryDequeue(out beat);
    }

    private void RaiseOnly(int beat)
    {
        // Beat 1 is sprite 0, so beat 0 lowers them all.
        for (var i = 0; i < _sprites.Length; i++)
            _sprites[i].LocalPosition = _sprites[i].LocalPosition with { Y = i + 1 == beat ? RaisedY : LoweredY };
    }
}
