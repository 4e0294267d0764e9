namespace Orvo.Engine;

/// <summary>Something that places rectangles just before each frame is drawn.</summary>
internal interface ILayout
{
    void Arrange();
}
