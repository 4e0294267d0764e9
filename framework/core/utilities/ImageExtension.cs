/*
 * Wraps the setter of an image's Alpha in an extension method.
 */
namespace Orvo.Utils;

public static class ImageExtension
{
    public static void SetAlpha(this Image image, float alpha) => image.Alpha = alpha;
}
