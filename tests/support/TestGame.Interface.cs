namespace Orvo.Tests.Support;

public sealed partial class TestGame
{
    /// <summary>Moves the pointer to a place on an interface object, given from 0 to 1 across its rectangle.</summary>
    public void PointAt(string path, float x = 0.5f, float y = 0.5f)
    {
        var target = Find(path);
        var rect = ((RectTransform)target.Transform).Rect;
        var point = target.Transform.ToWorld(rect.Min + rect.Size * new Vector2(x, y));
        Pointer.MoveTo(target.FindAbove<Canvas>()!.ToScreen(point));
        Step();
    }

    /// <summary>Presses and releases where an interface object is, whatever may be in front of it.</summary>
    public void Tap(string path, float x = 0.5f, float y = 0.5f)
    {
        PointAt(path, x, y);
        Pointer.Press();
        Step();
        Pointer.Release();
        Step();
    }
}
