namespace Orvo.Benches;

/// <summary>Alternates two films for ever, preparing each while the other plays.</summary>
public sealed class TestVideoSimple : VideoBench
{
    protected override void OnStart()
    {
        FirstPlayer.LoopPointReached += HandOver;
        SecondPlayer.LoopPointReached += HandOver;
        SecondPlayer.Prepare();
        FirstPlayer.Play();
    }

    private void HandOver(VideoPlayer ended)
    {
        ended.Stop();
        ended.Prepare();
        (ended == FirstPlayer ? SecondPlayer : FirstPlayer).Play();
    }
}
