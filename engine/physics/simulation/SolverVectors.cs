/*
 * Converts vectors between the engine's type and the solver's, component by component and without
 * scaling.
 */
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Orvo.Engine;

internal static class SolverVectors
{
    public static SolverVector ToSolver(this Vector2 vector) => new(vector.X, vector.Y);

    public static Vector2 FromSolver(this SolverVector vector) => new(vector.X, vector.Y);
}
