/*
 * Answers sign-in and progress reports inside the call itself, with IsReachable deciding the
 * outcome.
 */
namespace Orvo.Tests.Support;

public sealed class SimulatedGameService : IGameService
{
    public bool IsReachable { get; init; } = true;
    public string UserName => "Visitor";
    public string UserId => "42";
    public List<(string Id, double Percent)> Reports { get; } = [];

    public void SignIn(Action<SignInStatus> done) => done(IsReachable ? SignInStatus.Success : SignInStatus.Failed);

    public void ReportProgress(string achievementId, double percent, Action<bool> done)
    {
        // Recorded before the answer, and also when unreachable, so the list holds attempts.
        Reports.Add((achievementId, percent));
        done(IsReachable);
    }
}
