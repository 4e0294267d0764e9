/*
 * Shares a state's weight out among its clips. Leading, Length and Add each call Weigh first,
 * which rewrites the weights stored on the clips from the parameters' current values. A motion
 * made from a single clip has no parameters, so Weigh leaves that clip at its initial weight of 1.
 */
namespace Orvo.Engine;

/// <summary>What a state shows: one clip, clips blended along one parameter, or the nearest of four directions.</summary>
internal sealed class Motion
{
    private readonly AnimatorParameter[] _parameters = [];

    public Motion(StateClip clip) => Clips = [clip];

    public Motion(DataNode blend, AnimatorParameters parameters, AnimatedProperties properties, DataReader reader)
    {
        // Must be set before Clips, because ReadPlace and the sort both look at the number of
        // parameters.
        _parameters = [.. blend.Required("by").OneOrMany.Select(name => parameters.Use(name.Text))];
        // Sorted by place for one parameter, since WeighAlong finds neighbours by index.
        // Directions share the sort key 0, and the stable sort keeps their written order.
        Clips =
        [
            .. blend
                .Entries.Where(entry => entry.Name != "by")
                .Select(entry => new StateClip(entry.Value, properties, reader) { Place = ReadPlace(entry.Key) })
                .OrderBy(clip => _parameters.Length == 1 ? clip.Place.X : 0),
        ];
        if (Clips.Length == 0 || _parameters.Length is not (1 or 2))
            throw blend.Fault("a blend needs clips, and one or two parameters");
    }

    public StateClip[] Clips { get; }

    /// <summary>The clip with the most weight, whose events count.</summary>
    public StateClip Leading
    {
        get
        {
            Weigh();
            var leading = Clips[0];
            foreach (var clip in Clips)
                leading = clip.Weight > leading.Weight ? clip : leading;
            return leading;
        }
    }

    /// <summary>
    /// The weighted mean of the clip lengths: 1 s at weight 0.25 and 2 s at 0.75 give 1.75 s.
    /// </summary>
    public float Length
    {
        get
        {
            Weigh();
            var length = 0f;
            foreach (var clip in Clips)
                length += clip.Weight * clip.Clip.Length;
            return length;
        }
    }

    /// <summary>
    /// Clips share one normalised time, so those of different lengths stay in step.
    /// </summary>
    public void Add(double normalizedTime, float weight)
    {
        Weigh();
        foreach (var clip in Clips)
            clip.Bound.Add(normalizedTime, weight * clip.Weight);
    }

    /// <summary>A loop may be left anywhere, so it tidies up after itself; any other clip leaves things as they are.</summary>
    public void Leave()
    {
        foreach (var clip in Clips)
        {
            if (clip.Clip.Loops)
                clip.Bound.Restore();
        }
    }

    private Vector2 ReadPlace(DataNode key) =>
        _parameters.Length == 1
            ? new Vector2(key.AsFloat(), 0)
            : key.Text switch
            {
                "up" => Vector2.UnitY,
                "down" => -Vector2.UnitY,
                "left" => -Vector2.UnitX,
                "right" => Vector2.UnitX,
                _ => throw key.Fault("expected up, down, left or right"),
            };

    private void Weigh()
    {
        if (_parameters is [var along])
            WeighAlong(along.Value);
        else if (_parameters is [var x, var y])
            WeighTowards(new Vector2(x.Value, y.Value));
    }

    /// <summary>
    /// Each clip fades linearly towards its neighbour on the value's side. With places 0, 1 and 3,
    /// a value of 2 gives weights 0, 0.5 and 0.5. Beyond either end the outermost clip has weight
    /// 1.
    /// </summary>
    private void WeighAlong(float value)
    {
        for (var i = 0; i < Clips.Length; i++)
        {
            var place = Clips[i].Place.X;
            var neighbour = value < place ? i - 1 : i + 1;
            var isOutermost = neighbour < 0 || neighbour == Clips.Length;
            Clips[i].Weight = isOutermost ? 1 : Maths.Clamp01(1 - (value - place) / (Clips[neighbour].Place.X - place));
        }
    }

    /// <summary>
    /// The largest dot product wins: (0.3, -0.8) picks down. On a tie, or with a zero direction,
    /// the earliest clip among the equals wins.
    /// </summary>
    private void WeighTowards(Vector2 direction)
    {
        var nearest = Clips[0];
        foreach (var clip in Clips)
        {
            clip.Weight = 0;
            if (Vector2.Dot(clip.Place, direction) > Vector2.Dot(nearest.Place, direction))
                nearest = clip;
        }
        // Set after the loop, which zeroes the weights as it goes.
        nearest.Weight = 1;
    }
}
