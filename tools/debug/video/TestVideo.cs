/*
 * Plays the first clip twice, then the second or third once, and so on until stopped. Either
 * toggle stops what runs and, when switched on, starts ChainCoroutine, which waits on
 * PlayCoroutine for each clip. The two modes differ only in whether the other player is prepared
 * meanwhile.
 */
namespace Orvo.Benches;

/// <summary>Chains the same films with and without preparing the next one, so that the joins can be compared.</summary>
public sealed class TestVideo : VideoBench
{
    private const int LoopsBetweenClips = 2;

    [Serialized]
    private VideoClip _clip1 = null!;

    [Serialized]
    private VideoClip _clip2 = null!;

    [Serialized]
    private VideoClip _clip3 = null!;

    private int _loops;

    public void OnTogglePreload(bool isOn) => Restart(isOn, preloads: true);

    public void OnToggleDirectPlay(bool isOn) => Restart(isOn, preloads: false);

    protected override void OnCreate()
    {
        (FirstPlayer.Loops, SecondPlayer.Loops) = (true, false);
        FirstPlayer.LoopPointReached += _ => _loops++;
        SecondPlayer.LoopPointReached += _ => _loops++;
    }

    private void Restart(bool isOn, bool preloads)
    {
        // The old chain goes first; left running, it would share _loops with the new one.
        StopRoutines();
        FirstPlayer.Stop();
        SecondPlayer.Stop();
        if (isOn)
            StartRoutine(ChainCoroutine(preloads));
    }

    private IEnumerable<Wait> ChainCoroutine(bool preloads)
    {
        FirstPlayer.Clip = _clip1;
        for (var turn = 0; ; turn++)
        {
            // Set before the first player starts, as that call may prepare this clip. Turn 0 takes
            // _clip2, turn 1 _clip3.
            SecondPlayer.Clip = int.IsEvenInteger(turn) ? _clip2 : _clip3;
            yield return Wait.For(PlayCoroutine(FirstPlayer, LoopsBetweenClips, preloads ? SecondPlayer : null));
            yield return Wait.For(PlayCoroutine(SecondPlayer, loops: 1, preloads ? FirstPlayer : null));
        }
    }

    private IEnumerable<Wait> PlayCoroutine(VideoPlayer player, int loops, VideoPlayer? toPrepare)
    {
        // Both players add to this count, so each clip starts it from 0.
        _loops = 0;
        player.Play();
        toPrepare?.Prepare();
        yield return Wait.Until(() => _loops >= loops);
        player.Stop();
    }
}
