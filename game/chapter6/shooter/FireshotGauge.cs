/*
 * Lights one brick per Increase until the level reaches FullLevel, then has a coroutine move
 * highlighted bricks round the gauge. Every change of level ends in Focus, which stops a running
 * chase and starts one if the gauge is full, so two never run together. Unfocus halts the chase
 * but keeps its position for the next Focus.
 */
namespace Orvo.Pell;

/// <summary>Counts caught bonuses in bricks. Once it is full, a run of lit bricks chases round it.</summary>
public sealed class FireshotGauge : Component, IFocusable
{
    private const int FullLevel = 6;

    /// <summary>From the bottom to the top.</summary>
    [Serialized]
    private SpriteRenderer[] _gaugeBricks = [];

    [Serialized]
    private Sprite _emptyBrickState = null!;

    [Serialized]
    private Sprite _plainBrickState = null!;

    [Serialized]
    private Sprite _highlightBrickState = null!;

    [Serialized]
    private int _nbFlashBricks = 3;

    /// <summary>Steps of the chaser in a second.</summary>
    [Serialized]
    private float _speed = 1;

    private int _level;
    private int _highlightIdx;

    public SceneObject Gao => SceneObject;

    public bool IsFull
    {
        get => _level >= FullLevel;
        set
        {
            _level = value ? FullLevel : 0;
            foreach (var brick in _gaugeBricks)
                brick.Sprite = value ? _plainBrickState : _emptyBrickState;
            Focus();
        }
    }

    public void Increase()
    {
        if (IsFull)
            return;

        _gaugeBricks[_level++].Sprite = _plainBrickState;
        Focus();
    }

    public void Focus()
    {
        StopRoutines();
        if (IsFull)
            StartRoutine(ChaserCoroutine());
    }

    public void Unfocus() => StopRoutines();

    public void Reinit() => IsFull = false;

    public override string? Check() => _gaugeBricks.Length < FullLevel ? $"it needs {FullLevel} bricks" : null;

    private IEnumerable<Wait> ChaserCoroutine()
    {
        var count = _gaugeBricks.Length;
        // At least one brick must stay plain: were all of them lit, the brick to restore would be
        // the one just highlighted.
        var lit = Math.Min(_nbFlashBricks, count - 1);
        while (true)
        {
            _gaugeBricks[_highlightIdx].Sprite = _highlightBrickState;
            // With six bricks and three lit, highlighting brick 4 makes brick (4 + 6 - 3) % 6 = 1
            // plain, leaving 2, 3 and 4 lit.
            _gaugeBricks[(_highlightIdx + count - lit) % count].Sprite = _plainBrickState;
            _highlightIdx = (_highlightIdx + 1) % count;
            yield return Yielders.Get(1 / _speed);
        }
    }
}
