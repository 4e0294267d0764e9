namespace Orvo.Framework;

/// <summary>Lets a button open the game's page in the platform's application store.</summary>
public sealed class StorePageLink : Component
{
    private const string Address = "market://details?id=com.orvo.pelmar";

    public void OpenStorePage() => Host.Platform.OpenLink(Address);
}
