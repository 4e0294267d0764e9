/*
 * Averages the frame rate over an interval, so that the number stays readable. OnFrame adds one
 * sample per frame until the time runs out, then hands the mean to Show and starts again.
 */
using System.Globalization;

namespace Orvo.Framework;

/// <summary>Shows the frame rate on its object's label, in a colour that says how good it is.</summary>
public sealed class FPSDisplay : Component
{
    private const float PoorRate = 10;
    private const float GoodRate = 30;

    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Yellow = new(1, 0.92156863f, 0.015686275f);
    private static readonly Color Green = new(0, 1, 0);

    [Serialized]
    private float _updateInterval = 0.5f;

    private float _accum;
    private int _frames;
    private float _timeLeft;

    protected override void OnStart() => _timeLeft = _updateInterval;

    protected override void OnFrame()
    {
        // A paused frame has no length and would divide by zero below.
        if (Time.Delta <= 0)
            return;

        _timeLeft -= Time.Delta;
        // Multiplying by the scale cancels slow motion: 0.5 / 0.01 and 1 / 0.02 both give 50.
        _accum += Time.Scale / Time.Delta;
        _frames++;
        if (_timeLeft > 0)
            return;

        Show(_accum / _frames);
        (_accum, _frames, _timeLeft) = (0, 0, _updateInterval);
    }

    private void Show(float rate)
    {
        var label = Require<TextLabel>();
        label.Text = string.Format(CultureInfo.InvariantCulture, "{0:F2} FPS", rate);
        // Exactly 10 is already yellow, and exactly 30 green.
        label.Color = rate switch
        {
            < PoorRate => Red,
            < GoodRate => Yellow,
            _ => Green,
        };
    }
}
