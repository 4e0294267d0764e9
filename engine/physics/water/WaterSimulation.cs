namespace Orvo.Engine;

/// <summary>Waves on the <see cref="WaterSurface"/> of its object: a row of springs that bodies disturb as they cross it.</summary>
public sealed class WaterSimulation : Component
{
    private const int Columns = 64;

    /// <summary>How strongly a column is pulled back to the level, and towards its neighbours.</summary>
    [Serialized]
    private float _stiffness = 25;

    [Serialized]
    private float _spread = 350;

    [Serialized]
    private float _damping = 2;

    /// <summary>The share of a body's speed that the water takes on where the body crosses it.</summary>
    [Serialized]
    private float _splash = 0.25f;

    private readonly float[] _heights = new float[Columns];
    private readonly float[] _speeds = new float[Columns];

    /// <summary>How far above the still level the water begins to act on bodies, to allow for the waves.</summary>
    public float DefaultWaterAreaOffset { get; set; }

    /// <summary>The wave's height at a share of the way from the left edge to the right.</summary>
    internal float HeightAt(float share)
    {
        var place = Maths.Clamp01(share) * (Columns - 1);
        return float.Lerp(Column((int)place), Column((int)place + 1), place % 1);
    }

    internal void Disturb(float fromShare, float toShare, float verticalSpeed)
    {
        for (var i = IndexAt(fromShare); i <= IndexAt(toShare); i++)
            _speeds[i] = float.Lerp(_speeds[i], verticalSpeed, _splash);
    }

    protected override void OnFixedStep()
    {
        for (var i = 0; i < Columns; i++)
        {
            var pull = _spread * (Column(i - 1) + Column(i + 1) - 2 * _heights[i]) - _stiffness * _heights[i];
            _speeds[i] += (pull - _damping * _speeds[i]) * Time.FixedDelta;
        }
        for (var i = 0; i < Columns; i++)
            _heights[i] += _speeds[i] * Time.FixedDelta;
    }

    private static int IndexAt(float share) => Maths.Round(Maths.Clamp01(share) * (Columns - 1));

    private float Column(int index) => _heights[Math.Clamp(index, 0, Columns - 1)];
}
