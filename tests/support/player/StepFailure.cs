namespace Orvo.Tests.Support;

/// <summary>A step of a playthrough could not be taken, or made the game log errors.</summary>
public sealed class StepFailure(string message, bool loggedErrors, Exception? cause) : Exception(message, cause)
{
    public bool LoggedErrors => loggedErrors;
}
