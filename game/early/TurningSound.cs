namespace Orvo.Pell;

/// <summary>The looping sound of a prop that is turned by hand, and the last few frames of turning that decide whether it is heard.</summary>
internal sealed class TurningSound(string? group, int frames)
{
    private readonly Queue<(float Angle, float Time)> _history = new(frames + 1);
    private float _angleSum;
    private bool _isPaused;

    /// <summary>The mean turn of a frame, in degrees.</summary>
    public float MeanTurn => _angleSum / _history.Count;

    /// <summary>The seconds that the remembered frames took.</summary>
    public float Duration { get; private set; }

    /// <summary>Remembers this frame's turn, and says whether there are enough frames to judge by.</summary>
    public bool Record(float angle)
    {
        _history.Enqueue((angle, Time.Delta));
        _angleSum += angle;
        Duration += Time.Delta;
        if (_history.Count > frames)
        {
            var oldest = _history.Dequeue();
            _angleSum -= oldest.Angle;
            Duration -= oldest.Time;
        }
        return _history.Count == frames;
    }

    public void SetAudible(bool isAudible)
    {
        if (!isAudible)
            Audio.Pause(group);
        else if (_isPaused)
            Audio.Resume(group);
        else if (!Audio.HasVoices(group))
            Audio.Play(group);
        _isPaused = !isAudible;
    }

    /// <summary>Stops the sound and forgets the turning.</summary>
    public void Stop()
    {
        Audio.Stop(group);
        _history.Clear();
        _angleSum = 0;
        Duration = 0;
    }
}
