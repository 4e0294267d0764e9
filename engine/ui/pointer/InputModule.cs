namespace Orvo.Engine;

/// <summary>Gives game code the interface's view of the pointers.</summary>
public class InputModule : Component
{
    /// <summary>Lets go of any control that a pointer is holding, without clicking it.</summary>
    public static void ClearSelection() => Services.Get<PointerRouter>().CancelPresses();

    /// <summary>The pointer of an id, which is made if it has not been seen yet.</summary>
    public PointerData PointerOf(int id) => Services.Get<PointerRouter>().PointerOf(id);
}
