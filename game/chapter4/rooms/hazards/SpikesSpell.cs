/*
 * Moves a row of spikes across the room in steps and pushes back a grounded hero who touches them.
 * Launch runs the wave coroutine, which for each step moves the whole row one tile, then shows or
 * hides each spike by the partition that fits the direction. Contacts arrive separately through
 * OnTrigger, which starts the hit routine on the hero. Since a wave leaves the spikes where it
 * ended, ShowSpikes has to come before a new Launch that should begin at the start.
 */
namespace Orvo.Pell;

/// <summary>A row of spikes that crosses the room tile by tile, and throws back a hero who is not in the air.</summary>
public sealed class SpikesSpell : ModifiableObject, ITriggerListener
{
    // A line for each spike and a column for each step; '#' shows the spike at that step.
    // csharpier-ignore
    private static readonly string[] HorizontalPartition =
    [
        "######.........",
        "#########......",
        "##############.",
        "###############",
    ];

    // csharpier-ignore
    private static readonly string[] VerticalPartition =
    [
        "########",
        "####.###",
        "########",
        "########",
        "########",
        ".#######",
        "..######",
        "..######",
        ".#######",
        "########",
        "########",
        "########",
        "####.###",
        "########",
    ];

    /// <summary>
    /// The order matters: the spike at index i follows line i of the partition, and Zip leaves out
    /// those beyond the shorter of the two.
    /// </summary>
    [Serialized]
    private Transform[] _spikesArray = [];

    [Serialized]
    private Direction _direction = Direction.Down;

    [Serialized]
    private float _stepDelay = 0.2f;

    [Serialized]
    private string _animStateName = "Spikes";

    [Serialized]
    private AnimationClip _spikesAnimClip = null!;

    [Serialized, SoundGroup]
    private string _spikesMoveSoundName = "Chap04_SpikesMove";

    [Serialized]
    private RpgHero _hero = null!;

    [Serialized]
    private float _nbRecoilTiles = 1;

    [Serialized]
    private Transform _recoilLimit = null!;

    [Serialized]
    private Hook _endOfShockwaveEvent = new();

    private Vector3[] _startPositions = [];
    private Routine? _wave;
    private Routine? _hit;

    /// <summary>
    /// An undefined direction counts as Down here and takes the vertical partition below, so
    /// movement and pattern still agree.
    /// </summary>
    private Vector3 Step => (Enum.IsDefined(_direction) ? _direction : Direction.Down).OneTile;
    private string[] Partition =>
        _direction is Direction.Left or Direction.Right ? HorizontalPartition : VerticalPartition;

    /// <summary>Puts every spike back at its start, and shows it.</summary>
    public void ShowSpikes()
    {
        foreach (var (spike, start) in _spikesArray.Zip(_startPositions))
        {
            spike.Position = start;
            spike.SceneObject.SetActive(true);
        }
    }

    /// <summary>Sends the wave off from where the spikes are.</summary>
    public void Launch()
    {
        // Two waves at once would each move the same spikes, so the earlier one is stopped.
        _wave?.Stop();
        _wave = StartRoutine(WaveCoroutine());
    }

    public void OnTrigger(ContactPhase phase, Collider2D other)
    {
        // The hit routine lasts until the hero's invincibility is over, so further contacts before
        // then neither hurt nor push him.
        if (
            phase == ContactPhase.Enter
            && other.SceneObject.Tag == RpgHero.PlayerTag
            && !_hero.IsJumping
            && _hit is not { IsRunning: true }
        )
            _hit = _hero.StartRoutine(_hero.HitBySpikes(ClippedRecoil()));
    }

    protected override void OnCreate() => _startPositions = [.. _spikesArray.Select(spike => spike.Position)];

    private IEnumerable<Wait> WaveCoroutine()
    {
        // The first step plays where the spikes stand, so the 15 columns of the horizontal
        // partition make 14 moves.
        for (var step = 0; step < Partition[0].Length; step++)
        {
            if (step > 0)
                Advance();
            ShowStep(step);
            yield return Wait.For(UnfrozenWaitCoroutine(_stepDelay + _spikesAnimClip.Length));
        }

        foreach (var spike in _spikesArray)
            spike.SceneObject.SetActive(false);
        _endOfShockwaveEvent.Invoke();
    }

    private void Advance()
    {
        // Hidden spikes move too, so that one with a gap in its line, such as "####.###",
        // reappears in step with the row.
        foreach (var spike in _spikesArray)
            spike.Position += Step;
        Audio.Play(_spikesMoveSoundName);
    }

    private void ShowStep(int step)
    {
        foreach (var (spike, cells) in _spikesArray.Zip(Partition))
        {
            spike.SceneObject.SetActive(cells[step] == '#');
            if (spike.SceneObject.IsActive)
                spike.SceneObject.GetComponent<Animator>()?.Play(_animStateName, 0, 0);
        }
    }

    private Vector3 ClippedRecoil()
    {
        var heading = Step.Normalized;
        // The distance to the limit is measured along the heading only. If the full recoil is 1
        // and the limit lies 0.4 ahead, he is pushed 0.4.
        var roomLeft = Vector3.Dot(_recoilLimit.Position - _hero.Transform.Position, heading);
        return heading * Math.Min(_nbRecoilTiles * RoomManager.TileSize, roomLeft);
    }
}
