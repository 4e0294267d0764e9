namespace Orvo.Utils;

public static class AnimationClipExtenstions
{
    /// <summary>Removes every event that calls a method.</summary>
    public static void RemoveEvent(this AnimationClip clip, string functionName) =>
        clip.RemoveEvents(each => each.Method == functionName);

    /// <summary>Removes every event equal to the given one.</summary>
    public static void RemoveEvent(this AnimationClip clip, AnimationEvent animationEvent) =>
        clip.RemoveEvents(animationEvent.Equals);
}
