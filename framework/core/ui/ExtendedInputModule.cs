namespace Orvo.Framework;

/// <summary>An input module that anyone can ask about the pointers.</summary>
public sealed class ExtendedInputModule : InputModule
{
    public static PointerData? GetPointerEventData(int pointerId = PointerData.MouseId) =>
        Services.Get<Newest>().Module?.PointerOf(pointerId);

    /// <summary>Whether the mouse is over an object of the interface, or over something below it.</summary>
    public static bool IsPointerOnSceneObject(SceneObject sceneObject) =>
        GetPointerEventData()?.Hovered.Contains(sceneObject) == true;

    protected override void OnCreate() => Services.Get<Newest>().Module = this;

    private sealed class Newest
    {
        public ExtendedInputModule? Module { get; set; }
    }
}
