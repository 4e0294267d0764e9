namespace Orvo.Pell;

/// <summary>A map that reveals each room as it is seen, and reports when it is complete.</summary>
public sealed class Minimap : Component
{
    [Serialized]
    private SceneObject[] _roomGaos = [];

    [Serialized]
    private Transform _heroMarker = null!;

    [Serialized]
    private Vector3 _heroMarkerOffset;

    [Serialized]
    private StateMachine? _fsm;

    [Serialized]
    private string _isCompletedVarName = "IsMinimapComplete";

    public bool IsMapCompleted { get; private set; }

    /// <summary>Reveals a room and puts the marker on it; <paramref name="previousToo"/> reveals all those before it.</summary>
    public void Unlock(int roomIdx, bool previousToo)
    {
        if (_roomGaos.ElementAtOrDefault(roomIdx) is not { } picture)
            return;

        _heroMarker.Position = picture.Transform.Position + _heroMarkerOffset;
        for (var room = previousToo ? 0 : roomIdx; room <= roomIdx; room++)
            _roomGaos[room].SetActive(true);
        if (!IsMapCompleted && _roomGaos.All(each => each.IsActiveSelf))
            ValidateMinimap();
    }

    public void ValidateMinimap()
    {
        _fsm?.Variables.Set(_isCompletedVarName, true);
        IsMapCompleted = true;
    }
}
