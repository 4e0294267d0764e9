using Orvo.Framework.Pathfind;

namespace Orvo.Pell;

public sealed partial class Pacman
{
    /// <summary>The cat or the cucumber: something that follows a path through the maze, a cell at a time.</summary>
    private sealed class ActorData
    {
        [Serialized]
        private Transform _transform = null!;

        private Maze _maze = null!;
        private List<Point> _path = [];
        private int _pathIndex = -1;
        private Point _defaultPoint;

        public SceneObject SceneObject => _transform.SceneObject;
        public Point Point { get; private set; }
        public Point DestPoint { get; private set; }
        public bool Arrived { get; set; }
        public bool HasPath => _path.Count > 0;
        public bool IsAtPathEnd => _pathIndex >= _path.Count - 1;

        /// <summary>Takes the cell where it stands as the one it starts from. It has no destination until it is sent somewhere.</summary>
        public void Enter(Maze maze)
        {
            _maze = maze;
            _defaultPoint = maze.GetPointFromPos(_transform.PositionXY) ?? default;
            Point = _defaultPoint;
        }

        public void Reset()
        {
            (_path, _pathIndex, Arrived, DestPoint) = ([], -1, false, _defaultPoint);
            PlaceAt(_defaultPoint);
        }

        public void HeadFor(Point destination) =>
            (_path, _pathIndex, Arrived, DestPoint) = (
                _maze.FindPath(Point, destination),
                -1,
                destination == Point,
                destination
            );

        public void Halt() => (Arrived, DestPoint) = (true, Point);

        /// <summary>Takes the next step of its path, and says whether there was one.</summary>
        public bool Move()
        {
            if (Arrived || !HasPath)
                return false;
            _pathIndex++;
            Arrived = IsAtPathEnd;
            if (_pathIndex >= _path.Count)
                return false;
            PlaceAt(_path[_pathIndex]);
            return true;
        }

        private void PlaceAt(Point point) => (Point, _transform.PositionXY) = (point, _maze.GetPosFromPoint(point));
    }
}
