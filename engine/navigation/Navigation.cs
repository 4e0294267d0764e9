namespace Orvo.Engine;

public static class Navigation
{
    /// <summary>
    /// Fills the list with the corners of the shortest way over one of the running surfaces, both ends included: a single
    /// point when they are the same. False when there is no way.
    /// </summary>
    public static bool FindPath(Vector2 from, Vector2 to, List<Vector2> corners)
    {
        var world = Services.Get<NavigationWorld>();
        corners.Clear();
        foreach (var surface in world.Surfaces)
        {
            if (surface.FindPath(world, from, to, corners))
                return true;
        }
        return false;
    }
}
