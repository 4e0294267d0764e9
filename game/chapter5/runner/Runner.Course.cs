/*
 * Lays out the course and moves it past the man, one character of the current partition to each
 * beat. ResetCourse rewinds the counters and the arrow and rebuilds the obstacles; after that
 * StepArrow and Scroll run once a beat. Collisions are decided from the text through _scrollStep,
 * and the obstacles' transforms are just the picture of it.
 */
namespace Orvo.Pell;

public sealed partial class Runner
{
    private const char Empty = '.';
    private const char Box = '#';
    private const char Chair = 'h';
    private const int ChairPartition = 1;
    private const int BeatsPerArrowStep = 4;
    private const int LastArrowStep = 8;

    /// <summary>The two courses, a character to a beat.</summary>
    private static readonly string[] Partitions =
    [
        ".....#.....#....#....#....#.....#...",
        "..................h.................",
    ];

    [Serialized]
    private List<Transform> _boxes = [];

    [Serialized]
    private Transform _chair = null!;

    [Serialized]
    private Vector3 _guyPos;

    [Serialized]
    private float _elenentOffset;

    [Serialized]
    private Transform _arrow = null!;

    [Serialized]
    private float _arrowOffsetStartEnd;

    [Serialized]
    private float _arrowOffset;

    private int _currentPartition;
    private int _scrollStep;
    private int _nbArrowBeats;
    private int _nbArrowSteps;
    private Vector3 _arrowInitialPos;

    private string Partition => Partitions[_currentPartition];
    /// <summary>
    /// The length test matters on the winning beat, when _scrollStep reaches 36, one past the last
    /// character.
    /// </summary>
    private bool IsObstacleUnderGuy => _scrollStep < Partition.Length && Partition[_scrollStep] != Empty;

    private void ResetCourse()
    {
        _scrollStep = _nbArrowBeats = _nbArrowSteps = 0;
        _arrow.LocalPosition = _arrowInitialPos;
        ConstructPartition();
    }

    private void ConstructPartition()
    {
        // All obstacles are hidden first, since the pieces are reused and the other course may
        // have left some showing.
        _chair.SceneObject.SetActive(false);
        _boxes.ForEach(static box => box.SceneObject.SetActive(false));
        var usedBoxes = 0;
        for (var step = 0; step < Partition.Length; step++)
        {
            if (Partition[step] == Chair)
                PlaceObstacle(_chair, step);
            else if (Partition[step] == Box && usedBoxes < _boxes.Count)
                PlaceObstacle(_boxes[usedBoxes++], step);
        }
    }

    private void PlaceObstacle(Transform obstacle, int step)
    {
        obstacle.SceneObject.SetActive(true);
        // A box at character 5 starts five offsets from the man and is tested against him on the
        // fifth beat.
        obstacle.LocalPosition = obstacle.LocalPosition with { X = _guyPos.X + step * _elenentOffset };
    }

    private void Scroll()
    {
        _scrollStep++;
        foreach (var obstacle in _boxes.Append(_chair))
            obstacle.PositionXY -= obstacle.Right * _elenentOffset;
    }

    private void StepArrow()
    {
        if (++_nbArrowBeats < BeatsPerArrowStep)
            return;
        _nbArrowBeats = 0;
        // The step number is read before it goes up: 0 and 8 take the end offset, 1 to 7 the
        // ordinary one.
        _arrow.LocalPosition +=
            Vector3.UnitX * (_nbArrowSteps is 0 or LastArrowStep ? _arrowOffsetStartEnd : _arrowOffset);
        // Beats 4, 8 and so on to 32 score; beat 36 wins.
        if (_nbArrowSteps++ == LastArrowStep)
            GameWin();
        else
            _progress.Score();
    }
}
