/*
 * Presents a property of an object as a getter and a setter of one float, so that clips can mix
 * values of different types alike. Of picks the conversion by type and binds the accessors to the
 * owner as delegates once, which keeps reflection out of each read and write. Strings and sprites
 * become indexes into a list of choices. BoundClip calls AddChoices for each track and adds the
 * returned offset to the track's values, so that they point at that track's own names.
 */
using System.Reflection;

namespace Orvo.Engine;

/// <summary>Reads and writes a property, or one channel of it, as a plain number and without allocating.</summary>
internal sealed class PropertyAccess(IDestroyable owner, Func<float> get, Action<float> set)
{
    /// <summary>
    /// Null for properties that take numbers. The list only grows, so indexes already given out
    /// stay valid.
    /// </summary>
    private List<object?>? _choices;
    private Type? _choiceType;

    public Func<float> Get => get;

    public Action<float> Set => set;

    /// <summary>Whether values cannot be mixed, only chosen between.</summary>
    public bool IsDiscrete { get; private init; }

    public bool IsGone => owner.IsDestroyed;

    public static PropertyAccess OfActivity(SceneObject sceneObject) =>
        OfFlag(sceneObject, () => sceneObject.IsActiveSelf, sceneObject.SetActive);

    /// <summary>How many numbers a value of a type has; 0 when it cannot be animated.</summary>
    public static int ChannelsOf(Type type) =>
        type == typeof(Color) ? 4
        : type == typeof(Vector3) ? 3
        : type == typeof(Vector2) ? 2
        : type == typeof(float) || type == typeof(int) || type == typeof(bool) || IsChoice(type) ? 1
        : 0;

    /// <summary>
    /// The type must have passed ChannelsOf with a result above 0, since whatever is not matched
    /// before the last line is treated as a Sprite. The channel must be below that result.
    /// </summary>
    public static PropertyAccess Of(IDestroyable owner, PropertyInfo property, int channel)
    {
        var type = property.PropertyType;
        if (type == typeof(float))
            return Through<float>(value => value, (_, number) => number);
        // A mix of whole numbers can be fractional, so it is rounded before it is written.
        if (type == typeof(int))
            return Through<int>(value => value, (_, number) => Maths.Round(number));
        if (type == typeof(Vector2))
            return Through<Vector2>(value => value[channel], (value, number) => value.WithElement(channel, number));
        if (type == typeof(Vector3))
            return Through<Vector3>(value => value[channel], (value, number) => value.WithElement(channel, number));
        if (type == typeof(Color))
            return Through<Color>(
                value => ToVector(value)[channel],
                (value, number) => ToColor(ToVector(value).WithElement(channel, number))
            );
        if (type == typeof(bool))
            return OfFlag(owner, Getter<bool>(), Setter<bool>());
        return type == typeof(string) ? Choice<string>() : Choice<Sprite>();

        Func<T> Getter<T>() => property.GetMethod!.CreateDelegate<Func<T>>(owner);

        Action<T> Setter<T>() => property.SetMethod!.CreateDelegate<Action<T>>(owner);

        // Each write reads the value afresh and replaces one channel, so x and y can be driven
        // separately without undoing each other.
        PropertyAccess Through<T>(Func<T, float> extract, Func<T, float, T> replace)
        {
            var (read, write) = (Getter<T>(), Setter<T>());
            return new(owner, () => extract(read()), number => write(replace(read(), number)));
        }

        PropertyAccess Choice<T>()
        {
            var (read, write) = (Getter<T?>(), Setter<T?>());
            List<object?> choices = [];
            // Reading adds an unlisted current value to the choices, which gives the value from
            // before the animation a number that can be written back later. With three names
            // listed, a fourth value becomes 3. The cast loses nothing, because discrete values
            // are picked and not averaged.
            return new(owner, () => Remember(choices, read()), number => write((T?)choices[(int)number]))
            {
                IsDiscrete = true,
                _choices = choices,
                _choiceType = type,
            };
        }
    }

    /// <summary>Takes in the names of a track, and gives the number that the first of them has here.</summary>
    public int AddChoices(ClipTrack track)
    {
        // Faults when a track of names meets a numeric property, or a track of numbers meets a
        // property of choices.
        if ((_choices is null) != (track.Names.Length == 0))
            throw track.Target.Fault($"'{track.Target.Text}' takes {(_choices is null ? "numbers" : "names")}");
        // Taken before the names are appended: if the list holds 3 choices, this returns 3, and
        // the new track's key 1 becomes choice 4.
        var first = _choices?.Count ?? 0;
        _choices?.AddRange(track.Names.Select(ReadChoice));
        return first;
    }

    private static bool IsChoice(Type type) => type == typeof(Sprite) || type == typeof(string);

    private static PropertyAccess OfFlag(IDestroyable owner, Func<bool> read, Action<bool> write) =>
        new(owner, () => read() ? 1 : 0, number => write(number != 0)) { IsDiscrete = true };

    /// <summary>
    /// Equal values share the first index found, so repeated reads do not lengthen the list.
    /// </summary>
    private static int Remember(List<object?> choices, object? value)
    {
        if (!choices.Contains(value))
            choices.Add(value);
        return choices.IndexOf(value);
    }

    private static Vector4 ToVector(Color color) => new(color.R, color.G, color.B, color.A);

    private static Color ToColor(Vector4 vector) => new(vector.X, vector.Y, vector.Z, vector.W);

    /// <summary>
    /// A null node clears a sprite, but a name that loads nothing is a fault. Text is taken as it
    /// stands.
    /// </summary>
    private object? ReadChoice(DataNode name) =>
        _choiceType == typeof(string) ? name.Text
        : name.IsNull ? null
        : Assets.Load<Sprite>(name.Text) ?? throw name.Fault($"there is no Sprite '{name.Text}'");
}
