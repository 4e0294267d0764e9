/*
 * Sorts systems into kinds, of which IPlatform.IsMobile counts the last two.
 */
namespace Orvo.Engine;

public enum PlatformKind
{
    Windows,
    OtherDesktop,
    Android,
    OtherMobile,
}
