/*
 * Ties an edible object to the maze cell it stands on, read once in Enter.
 */
using Orvo.Framework.Pathfind;

namespace Orvo.Pell;

public sealed partial class Pacman
{
    /// <summary>Something for the cat to eat.</summary>
    private sealed class BonusData
    {
        [Serialized]
        private Transform _transform = null!;

        public Point? Point { get; private set; }

        public bool Enabled
        {
            get => _transform.SceneObject.IsActiveSelf;
            set => _transform.SceneObject.SetActive(value);
        }

        /// <summary>
        /// Off the board this is null, which equals no cell, so the cat can't eat it.
        /// </summary>
        public void Enter(Maze maze) => Point = maze.GetPointFromPos(_transform.PositionXY);
    }
}
