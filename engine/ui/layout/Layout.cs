namespace Orvo.Engine;

/// <summary>Layouts follow their contents at the end of each frame; this is for those who cannot wait.</summary>
public static class Layout
{
    /// <summary>Arranges a rectangle and everything below it now.</summary>
    public static void Rebuild(RectTransform rect)
    {
        foreach (var layout in rect.SceneObject.FindAllBelow<ILayout>())
            layout.Arrange();
    }
}
