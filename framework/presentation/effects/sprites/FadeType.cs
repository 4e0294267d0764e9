/*
 * Names the kinds of fade; the default value is IN.
 */
namespace Orvo.Framework;

public enum FadeType
{
    IN,
    OUT,
    TO,
}
