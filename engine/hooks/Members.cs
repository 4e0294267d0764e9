using System.Reflection;

namespace Orvo.Engine;

/// <summary>Finds and calls the public members that data names.</summary>
public static class Members
{
    /// <summary>
    /// What a target may mean, in the order to try: for <c>Path</c> the object's components, the object and its
    /// transform; for <c>Path:Which</c> only the one that is named.
    /// </summary>
    public static List<object> ReadTargets(DataNode node, DataReader reader)
    {
        var (sceneObject, which) = ObjectPaths.ReadTarget(node, reader);
        List<object> targets = which switch
        {
            null => [.. sceneObject.Components, sceneObject, sceneObject.Transform],
            nameof(SceneObject) => [sceneObject],
            nameof(Transform) or nameof(RectTransform) => [sceneObject.Transform],
            _ => [.. ObjectPaths.ComponentsOf(sceneObject, which)],
        };
        return targets.Count > 0 ? targets : throw node.Fault($"{sceneObject} has no {which}");
    }

    public static IEnumerable<MethodInfo> Methods(object target, string name) =>
        target.GetType().GetMethods().Where(method => method.Name == name && !method.IsGenericMethod);

    /// <summary>Calls a method, and starts it as a routine of its component if that is what it is.</summary>
    public static object? Invoke(object target, MethodInfo method, object?[] arguments)
    {
        var result = method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        return result is IEnumerable<Wait> steps && target is Component owner ? owner.StartRoutine(steps) : result;
    }

    /// <summary>The first method of a name whose parameters fit, and the target that has it.</summary>
    internal static (object, MethodInfo)? Find(List<object> targets, string name, Predicate<ParameterInfo[]> fits)
    {
        foreach (var target in targets)
        {
            if (Methods(target, name).FirstOrDefault(method => fits(method.GetParameters())) is { } found)
                return (target, found);
        }
        return null;
    }
}
