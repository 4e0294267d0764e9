namespace Orvo.Pell;

/// <summary>Walks the hero from node to node, picking up coins, until it is time for him to find a loot box.</summary>
public sealed class LootBoxSearch : Component
{
    private const float CollectPause = 1;

    [Serialized]
    private int _minStepsBeforeLootbox = 2;

    [Serialized]
    private int _maxStepsBeforeLootbox = 4;

    [Serialized]
    private AgentMover _agent = null!;

    [Serialized]
    private ClickerHero _heroClicker = null!;

    [Serialized]
    private Transform _pub = null!;

    [Serialized]
    private StateMachine _fsm = null!;

    [Serialized]
    private string _takeLootBoxEvent = "EVT_TakeLootBox";

    private Transform[] _pathNodes = [];
    private SceneObject? _pathGao;
    private Transform? _currentNode;
    private int _currentIdx;
    private int _nbCrossedNodes;

    public bool CanFindLootBox { get; set; } = true;

    /// <summary>Starts a search over an object's children: in their order, or shuffled if it is the path in use.</summary>
    public void SetPath(SceneObject path)
    {
        (_currentIdx, _currentNode, _nbCrossedNodes) = (0, null, 0);
        if (path == _pathGao)
            Reshuffle();
        else
        {
            (_pathGao, _pathNodes) = (path, [.. path.Transform.Children]);
            _pub.PositionXY = RoomManager.Required.CurrentRoom!.Transform.PositionXY;
        }
        Restart();
    }

    /// <summary>Goes on from the node that was next.</summary>
    public void Restart()
    {
        StopRoutines();
        if (_pathNodes.Length > 0)
            StartRoutine(WalkCoroutine());
    }

    public void Stop()
    {
        StopRoutines();
        _agent.Stop();
    }

    private IEnumerable<Wait> WalkCoroutine()
    {
        var nodesBeforeLootBox = Chance.Range(_minStepsBeforeLootbox, _maxStepsBeforeLootbox);
        while (true)
        {
            var hasArrived = false;
            _agent.NavToPosition(_pathNodes[_currentIdx].Position, () => hasArrived = true);
            yield return Wait.While(() => !hasArrived);

            CrossNode();
            if (CanFindLootBox && _nbCrossedNodes >= nodesBeforeLootBox)
                break;

            _agent.SetIdle();
            yield return Yielders.Get(CollectPause);
            _heroClicker.Collect();
            yield return Yielders.Get(CollectPause);
        }

        _nbCrossedNodes = 0;
        _fsm.SendEvent(_takeLootBoxEvent);
    }

    private void CrossNode()
    {
        _currentNode = _pathNodes[_currentIdx];
        _nbCrossedNodes++;
        _currentIdx = (_currentIdx + 1) % _pathNodes.Length;
        if (_currentIdx == 0)
            Reshuffle();
    }

    /// <summary>Moves every node, and keeps the one that he stands on from coming first.</summary>
    private void Reshuffle()
    {
        for (var i = _pathNodes.Length - 1; i > 0; i--)
            Swap(i, Chance.Range(0, i));
        if (_pathNodes.FirstOrDefault() is { } first && first == _currentNode)
            Swap(0, _pathNodes.Length - 1);
    }

    private void Swap(int a, int b) => (_pathNodes[a], _pathNodes[b]) = (_pathNodes[b], _pathNodes[a]);
}
