/*
 * Decides when a footstep sounds and from which sound group. Start and Stop switch it on and off,
 * and Step, called each frame of a move, compares the ground with the last surface: it either
 * waits out the interval or changes group and plays at once. Force pins a group until EndForcing
 * lets the ground decide again.
 */
using static Orvo.Framework.SurfaceTile;

namespace Orvo.Framework;

/// <summary>The sound of one character's steps, chosen by the ground under it.</summary>
internal sealed class Footsteps
{
    private bool _playWalkSound = true;
    private bool _walkSoundForced;
    private float _walkSoundTimeElapsed;
    private SurfaceType _currentSurface;
    private string? _currentWalkSoundGroup;

    public void Start() => _playWalkSound = true;

    public void Stop()
    {
        _playWalkSound = false;
        Audio.Stop(_currentWalkSoundGroup);
    }

    public void Force(SurfaceType surface)
    {
        if (GroupOf(surface) is not { } group || group == _currentWalkSoundGroup)
            return;
        _walkSoundForced = true;
        SwitchTo(group);
    }

    public void EndForcing() => _walkSoundForced = false;

    /// <summary>One frame of walking. A step sounds after each interval, on new ground, and when the last has died away.</summary>
    public void Step(Vector3 position, float interval)
    {
        if (!_playWalkSound)
            return;

        // Without a tile controller or a known tile, the surface counts as Unknown, which has no
        // group.
        var surface = TileDataController.Instance?.GetSurface(position) ?? SurfaceType.Unknown;
        var goesOn =
            surface == _currentSurface && (_currentWalkSoundGroup is null || Audio.IsPlaying(_currentWalkSoundGroup));
        if (_walkSoundForced || goesOn)
        {
            _walkSoundTimeElapsed += Time.Delta;
            if (_walkSoundTimeElapsed < interval)
                return;
        }
        else
        {
            _currentSurface = surface;
            // Ground without a group leaves the last one in use, so stepping from grass onto such
            // ground still plays grass.
            if (GroupOf(surface) is { } group)
                SwitchTo(group);
        }

        _walkSoundTimeElapsed = 0;
        Audio.Play(_currentWalkSoundGroup);
    }

    private static string? GroupOf(SurfaceType surface) =>
        surface switch
        {
            SurfaceType.Grass => "Chap04_Footstep_Grass",
            SurfaceType.Rock => "Chap04_Footstep_Rock",
            SurfaceType.Wood => "Chap04_Footstep_Wood",
            SurfaceType.Carpet => "Chap04_Footstep_Carpet",
            _ => null,
        };

    private void SwitchTo(string group)
    {
        // Stop reaches only the current group, so the old one has to be silenced before it is
        // replaced.
        Audio.Stop(_currentWalkSoundGroup);
        _currentWalkSoundGroup = group;
    }
}
