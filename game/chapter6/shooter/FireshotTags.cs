namespace Orvo.Pell;

/// <summary>The tags by which the shooter's pieces tell what they have touched.</summary>
internal static class FireshotTags
{
    public const string Ship = "Ship";
    public const string Enemy = "Enemy";
    public const string Bullet = "Bullet";
}
