/*
 * Answers pointer questions from two sources: the current touch list and a dictionary of it by
 * finger id, which UpdateInputs rebuilds. GetInputDown and GetInputUp read the dictionary, so they
 * depend on UpdateInputs having run in this frame. GetInputJustDown and GetPosition search the
 * list itself. The mouse button methods take a place in that list, not a finger id.
 */
namespace Orvo.Framework;

/// <summary>Fingers as the pointer, each followed by its id.</summary>
public sealed class MobileInput : ICrossPlatformInput
{
    public const int NoFinger = -1;
    private const int DescribedTouches = 2;

    private readonly Dictionary<int, Touch> _touchDict = [];

    /// <summary>
    /// Zero without a finger, which is also a real screen corner, so check for a touch before
    /// relying on it.
    /// </summary>
    public Vector3 Position => Input.Touches.IsEmpty ? Vector3.Zero : Input.MousePosition.WithZ(0);

    public void UpdateInputs()
    {
        // Without this, a finger that has left the touch list would keep answering with its last
        // phase.
        _touchDict.Clear();
        foreach (var touch in Input.Touches)
            _touchDict[touch.FingerId] = touch;
    }

    /// <summary>
    /// If two fingers land in the same frame, only the first in the list is reported.
    /// </summary>
    public bool GetInputJustDown(out int inputId)
    {
        foreach (var touch in Input.Touches)
        {
            inputId = touch.FingerId;
            if (touch.Phase == TouchPhase.Began)
                return true;
        }
        inputId = NoFinger;
        return false;
    }

    /// <summary>False in the frame in which the finger lands.</summary>
    public bool GetInputDown(int inputId) => _touchDict.TryGetValue(inputId, out var touch) && IsHeld(touch);

    public bool GetInputUp(int inputId) => _touchDict.TryGetValue(inputId, out var touch) && touch.IsOver;

    public Vector3 GetPosition(int inputId)
    {
        foreach (var touch in Input.Touches)
        {
            if (touch.FingerId == inputId)
                return touch.Position.WithZ(0);
        }
        return Vector3.Zero;
    }

    public bool IsInsideScreen() => true;

    public bool GetMouseButtonDown(int index)
    {
        if (TouchAt(index) is not { } touch)
            return false;
        _touchDict[touch.FingerId] = touch;
        return touch.Phase == TouchPhase.Began;
    }

    public bool GetMouseButton(int index) => TouchAt(index) is { } touch && IsHeld(touch);

    public bool GetMouseButtonUp(int index)
    {
        if (TouchAt(index) is not { } touch)
            return false;
        _touchDict.Remove(touch.FingerId);
        return touch.IsOver;
    }

    /// <summary>Forgets the fingers that have been lifted.</summary>
    public void ClearNoMoreUsedInputs()
    {
        // Removing an entry does not invalidate a dictionary's enumerator, so the loop can go on;
        // adding one would.
        foreach (var (fingerId, touch) in _touchDict)
        {
            if (touch.IsOver)
                _touchDict.Remove(fingerId);
        }
    }

    public override string ToString()
    {
        var lines = Input
            .Touches.ToArray()
            .Take(DescribedTouches)
            .Select((touch, index) => $"Touch {index} : {touch.Phase != TouchPhase.Ended} | {touch.Position}\n");
        return $"{string.Concat(lines)}Reference position : {Input.MousePosition}";
    }

    /// <summary>
    /// With two touches, index 1 gives the second and index 2 gives null, which the callers turn
    /// into false.
    /// </summary>
    private static Touch? TouchAt(int index) => index < Input.Touches.Length ? Input.Touches[index] : null;

    /// <summary>
    /// Began is left out, so GetMouseButton is false in the frame in which GetMouseButtonDown is
    /// true.
    /// </summary>
    private static bool IsHeld(Touch touch) => touch.Phase is TouchPhase.Moved or TouchPhase.Stationary;
}
