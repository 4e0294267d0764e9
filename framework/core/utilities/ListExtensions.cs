/*
 * Adds to, compares and shuffles lists through extension methods.
 */
namespace Orvo.Utils;

public static class ListExtensions
{
    /// <summary>Appends each of the items that the list does not hold yet.</summary>
    public static void AddUnique<T>(this IList<T> list, params IEnumerable<T> items)
    {
        // The filter runs lazily, so an item repeated among the arguments is added once.
        foreach (var item in items.Where(item => !list.Contains(item)))
            list.Add(item);
    }

    public static bool EqualsAll<T>(this IList<T>? a, IList<T>? b) =>
        a is null || b is null ? a == b : a.SequenceEqual(b);

    public static void Shuffle<T>(this IList<T> list)
    {
        for (var i = 0; i < list.Count - 1; i++)
        {
            // Drawing from i onwards leaves the places already filled untouched.
            var other = Chance.Range(i, list.Count);
            (list[i], list[other]) = (list[other], list[i]);
        }
    }
}
