namespace Orvo.Framework;

/// <summary>How the pointer holds a pickable that follows it.</summary>
internal sealed class Grip
{
    /// <summary>The pointer's position less the pickable's.</summary>
    private Vector2 _offset;
    private Vector2 _previousPointer;

    /// <summary>Whether the pickable eases towards the pointer instead of staying as it was grabbed.</summary>
    public bool IsSnapping { get; set; }

    /// <summary>How far above the pointer a carried pickable settles, so that a finger does not hide it.</summary>
    public float Lift { get; set; }

    /// <summary>The z that a carried pickable keeps.</summary>
    public float Depth { get; set; }

    public void Begin(Vector2 pointer, Vector2 grabbed) => (_offset, _previousPointer) = (pointer - grabbed, pointer);

    public void Carry(Pickable pickable, Vector2 pointer)
    {
        SnapTowards(new Vector2(0, -Lift), pickable);
        pickable.Transform.Position = (pointer - _offset).WithZ(Depth);
    }

    /// <summary>Moves a pickable as far as its constraint lets it.</summary>
    public void Slide(Pickable pickable, Vector2 pointer, bool byMovement)
    {
        var position = pickable.Transform.PositionXY;
        SnapTowards(Vector2.Zero, pickable);
        var wanted = byMovement ? position + (pointer - _previousPointer) : pointer - _offset;
        _previousPointer = pointer;

        pickable.Transform.PositionXY = pickable.Constraint switch
        {
            Constraint.X_Locked => position with { Y = BetweenDummies(pickable, wanted).Y },
            Constraint.Y_Locked => position with { X = BetweenDummies(pickable, wanted).X },
            _ when pickable.RectConstraint is { Width: not 0, Height: not 0 } area => Clamp(wanted, area.Min, area.Max),
            _ => wanted,
        };
    }

    private static Vector2 BetweenDummies(Pickable pickable, Vector2 point) =>
        pickable is { minDummy: { } min, maxDummy: { } max } ? Clamp(point, min.PositionXY, max.PositionXY) : point;

    private static Vector2 Clamp(Vector2 point, Vector2 min, Vector2 max) =>
        new(Maths.Clamp(point.X, min.X, max.X), Maths.Clamp(point.Y, min.Y, max.Y));

    private void SnapTowards(Vector2 offset, Pickable pickable)
    {
        if (IsSnapping)
            _offset = Vector2.Lerp(_offset, offset, Maths.Clamp01(pickable.SnapSpeed * Time.UnscaledDelta));
    }
}
