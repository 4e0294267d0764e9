namespace Orvo.Engine;

/// <summary>A call, made at a time of a clip, to a method of the animator's object or of one of its components.</summary>
public sealed record AnimationEvent(float Time, string Method, string Argument)
{
    internal void CallOn(SceneObject sceneObject)
    {
        foreach (var target in (object[])[sceneObject, .. sceneObject.Components])
        {
            if (target.GetType().GetMethod(Method, [typeof(string)]) is not { } method)
                continue;
            Members.Invoke(target, method, [Argument]);
            return;
        }
        Log.Error($"{sceneObject} has no '{Method}' for an animation event to call.");
    }
}
