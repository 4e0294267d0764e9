/*
 * Hands IGameService.SignIn's outcome to its callback, refusal apart from failure.
 */
namespace Orvo.Engine;

public enum SignInStatus
{
    Success,
    Declined,
    Failed,
}
