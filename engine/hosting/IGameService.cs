namespace Orvo.Engine;

/// <summary>A mobile platform's sign-in and achievements. Answers come on the main thread.</summary>
public interface IGameService
{
    string UserName { get; }
    string UserId { get; }

    void SignIn(Action<SignInStatus> done);

    void ReportProgress(string achievementId, double percent, Action<bool> done);
}
