/*
 * Joins several arrays into one new array, in argument order.
 */
namespace Orvo.Utils;

public static class ArrayHelpers
{
    public static T[] ConcatArrays<T>(params T[][] arrays) => [.. arrays.SelectMany(array => array)];
}
