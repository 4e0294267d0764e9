namespace Orvo.Pell;

/// <summary>Prints how full a gauge is, by its width, as a percentage.</summary>
public sealed class GaugePercent : Component
{
    private static readonly string[] Percentages = [.. Enumerable.Range(0, 101).Select(percent => $"{percent}%")];

    [Serialized]
    private Transform _gauge1 = null!;

    [Serialized]
    private Transform _gauge2 = null!;

    [Serialized]
    private TextLabel _textUI = null!;

    private bool _isSwapped;

    /// <summary>Follows the second gauge from now on.</summary>
    public void Swap()
    {
        _isSwapped = true;
        _textUI.Transform.LocalScale = Vector3.One;
    }

    protected override void OnFrame()
    {
        var gauge = _isSwapped ? _gauge2 : _gauge1;
        _textUI.Text = Percentages[Maths.Round(Maths.Clamp01(gauge.LocalScale.X) * 100)];
    }
}
