namespace Orvo.Engine;

/// <summary>
/// Plays clips on its object and those below it, moving between states as its parameters change. Disabling it freezes
/// it; deactivating its object sends it back to its first state.
/// </summary>
public sealed partial class Animator : Component, IFinishesReading
{
    [Serialized]
    private float _speed = 1;

    [Serialized]
    private bool _unscaledTime;

    /// <summary>Time passes only through <see cref="Advance"/>.</summary>
    [Serialized]
    private bool _manual;

    /// <summary>Deactivating the object only freezes the animator.</summary>
    [Serialized]
    private bool _keepState;

    [Serialized]
    private DataNode? _parameters;

    [Serialized]
    private DataNode? _layers;

    // The first layer's keys, which the layer reads itself once every object of the scene is there.
#pragma warning disable CS0169
    [Serialized]
    private DataNode? _play,
        _states,
        _on,
        _phase;
#pragma warning restore CS0169

    private readonly List<AnimatorLayer> _graph = [];
    private AnimatedProperties _properties = null!;

    public float Speed
    {
        get => _speed;
        set => _speed = value;
    }

    /// <summary>Whether it has been advanced or rebound since its object became active.</summary>
    public bool IsInitialized { get; private set; }

    public int LayerCount => _graph.Count;

    public IReadOnlyList<AnimationClip> Clips => [.. _graph.SelectMany(layer => layer.Clips)];

    /// <summary>The number that stands for a state's or parameter's name. Checkpoints store it.</summary>
    public static int Hash(string name)
    {
        const uint fnvOffset = 2166136261;
        const uint fnvPrime = 16777619;
        var hash = fnvOffset;
        foreach (var character in name)
            hash = (hash ^ character) * fnvPrime;
        return (int)hash;
    }

    public float GetLayerWeight(int layer) => _graph[layer].Weight;

    public void SetLayerWeight(int layer, float weight) => _graph[layer].Weight = weight;

    public AnimatorStateInfo CurrentState(int layer = 0) => _graph[layer].Current.Info;

    /// <summary>The state being faded into; blank outside a transition.</summary>
    public AnimatorStateInfo NextState(int layer = 0) => _graph[layer].Next?.Info ?? default;

    public bool IsInTransition(int layer = 0) => _graph[layer].Next is not null;

    public bool HasState(string state, int layer = 0) =>
        _graph.ElementAtOrDefault(layer)?.Find(Hash(state)) is not null;

    /// <inheritdoc cref="Play(int, int, float?)"/>
    public void Play(string state) => Play(state, 0);

    /// <inheritdoc cref="Play(int, int, float?)"/>
    public void Play(string state, int layer, float? normalizedTime = null)
    {
        if (HasState(state, layer))
            Play(Hash(state), layer, normalizedTime);
        else
            Log.Error($"{this} has no state '{state}' on layer {layer}.");
    }

    /// <summary>Goes to a state. Without a time it starts over, unless it is a loop that is playing already.</summary>
    public void Play(int stateHash, int layer = 0, float? normalizedTime = null)
    {
        if (FindState(stateHash, layer) is not { } state)
            return;
        var current = _graph[layer].Current;
        _graph[layer].Play(state, normalizedTime ?? (current.State == state && current.Info.Loops ? current.Time : 0));
    }

    public void PlayAtTime(string state, int layer, double seconds) => PlayAtTime(Hash(state), layer, seconds);

    /// <summary>Goes to a state as it would be after playing for some seconds.</summary>
    public void PlayAtTime(int stateHash, int layer, double seconds)
    {
        if (FindState(stateHash, layer) is { } state)
            _graph[layer].Play(state, new Playhead(state, 0).After(seconds).Time);
    }

    /// <summary>Takes the transitions that are due, moves on, and shows the result. It works while disabled too.</summary>
    public void Advance(double seconds)
    {
        IsInitialized = true;
        foreach (var layer in _graph)
        {
            layer.Advance(seconds * _speed);
            layer.AddPose();
            _properties.EndLayer(layer.Weight);
        }
        _values.ClearTriggers(onlyConsumed: true);
        _properties.WriteMix();
        foreach (var layer in _graph)
            layer.RaiseEvents();
    }

    /// <summary>Puts what it has animated back as it was, and returns to the first states.</summary>
    public void Rebind()
    {
        _properties.Restore();
        Restart();
        IsInitialized = true;
    }

    void IFinishesReading.FinishReading(DataNode node, DataReader reader)
    {
        _properties = new AnimatedProperties(SceneObject);
        foreach (var parameter in _parameters?.Entries ?? [])
            _values.Declare(parameter);
        _graph.Add(new AnimatorLayer(node, _values, _properties, reader));
        foreach (var layer in _layers?.Items ?? [])
        {
            layer.AllowOnly("weight", "phase", "play", "states", "on");
            _graph.Add(new AnimatorLayer(layer, _values, _properties, reader));
        }
    }

    internal void Step() => Advance(_manual ? 0 : Time.DeltaOf(_unscaledTime));

    protected override void OnEnable() => Services.Get<AnimatorSystem>().Running.Add(this);

    protected override void OnDisable() => Services.Get<AnimatorSystem>().Running.Remove(this);

    private protected override void OnInactive()
    {
        if (IsInitialized && !_keepState)
            Restart();
        IsInitialized &= _keepState;
    }

    private void Restart()
    {
        _values.ClearTriggers(onlyConsumed: false);
        _graph.ForEach(static layer => layer.Restart());
    }

    private AnimatorState? FindState(int hash, int layer)
    {
        var state = _graph.ElementAtOrDefault(layer)?.Find(hash);
        if (state is null)
            Log.Warning($"{this} has no state with the hash {hash} on layer {layer}.");
        return state;
    }
}
