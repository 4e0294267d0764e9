namespace Orvo.Engine;

internal static class Guard
{
    /// <summary>Makes a call whose failure is logged and does not end the frame. A static lambda allocates nothing.</summary>
    public static void Call<TTarget, TArgument>(TTarget target, TArgument argument, Action<TTarget, TArgument> call)
    {
        try
        {
            call(target, argument);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, target);
        }
    }
}
