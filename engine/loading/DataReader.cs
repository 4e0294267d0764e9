namespace Orvo.Engine;

/// <summary>
/// Turns data nodes into values and sets serialized fields. It gathers every fault instead of stopping at the first,
/// and reports them together when the reading is finished.
/// </summary>
public sealed class DataReader
{
    private readonly SharedState _shared;

    internal DataReader(DataAssetScope assets, bool isChecking = false) =>
        _shared = new SharedState(assets, isChecking);

    private DataReader(DataReader outer)
    {
        _shared = outer._shared;
        (Self, Paths, Machine, Rule) = (outer.Self, outer.Paths, outer.Machine, outer.Rule);
    }

    /// <summary>The object whose data is being read, which paths start from. An asset file has none.</summary>
    public SceneObject? Self { get; private init; }

    /// <summary>The state machine whose variables <c>$Name</c> refers to, besides the global ones.</summary>
    internal StateMachine? Machine { get; private init; }

    internal ObjectPaths? Paths { get; private init; }
    internal FieldRuleAttribute? Rule { get; private init; }
    internal DataAssetScope Assets => _shared.Assets;
    internal bool IsChecking => _shared.IsChecking;

    public T Read<T>(DataNode node) => (T)Read(node, typeof(T))!;

    public object? Read(DataNode node, Type type) => ValueReaders.For(type)(node, this);

    /// <summary>Sets an object's serialized fields from a mapping.</summary>
    public T Populate<T>(T target, DataNode node)
        where T : class
    {
        var typeName = target.GetType().Name;
        var fields = SerializedField.Of(target.GetType());
        foreach (var (key, value) in node.Entries)
        {
            if (fields.TryGetValue(key.Text, out var field))
                Attempt(() => field.Info.SetValue(target, Under(field.Rule).Read(value, field.Info.FieldType)));
            else
                Report(key, $"{typeName} has no field '{key.Text}'");
        }

        foreach (var (key, field) in fields)
        {
            var isUnset = !field.Info.FieldType.IsValueType && field.Info.GetValue(target) is null;
            if (isUnset && node[key]?.IsNull != false && field.IsRequired)
                Report(node, $"{typeName} needs '{key}'");
        }

        if (target is IFinishesReading unfinished)
            Later(() => unfinished.FinishReading(node, this));
        if (target is IChecked checkable)
            AddCheck(node, checkable.Check);
        return target;
    }

    /// <summary>The object that a path leads to from <see cref="Self"/>.</summary>
    public SceneObject FindObject(DataNode node) => FindObject(node, node.Text);

    /// <summary>Notes a fault and goes on.</summary>
    public void Report(DataNode node, string message) => _shared.Faults.AddRange(node.Fault(message).Faults);

    /// <summary>Does some reading; a fault thrown by it is noted, and ends only that reading.</summary>
    public void Attempt(Action read)
    {
        try
        {
            read();
        }
        catch (ContentException exception)
        {
            _shared.Faults.AddRange(exception.Faults);
        }
    }

    /// <summary>Puts some reading off until the fields of the whole scene are set.</summary>
    public void Later(Action read) => _shared.Later.Enqueue(read);

    internal SceneObject FindObject(DataNode node, string path) =>
        Self is not null && Paths is not null
            ? Paths.Resolve(path, Self, node)
            : throw node.Fault("only a scene can refer to objects");

    internal void AddCheck(DataNode node, Func<string?> check)
    {
        if (IsChecking)
            _shared.Checks.Add((node, check));
    }

    internal DataReader At(SceneObject? self, ObjectPaths? paths) =>
        new(this)
        {
            Self = self,
            Paths = paths,
            Machine = self?.GetComponent<StateMachine>(),
            Rule = null,
        };

    internal DataReader In(StateMachine machine) => new(this) { Machine = machine };

    /// <summary>Does what was put off, runs the checks, and throws if anything at all was wrong.</summary>
    internal void Finish()
    {
        while (_shared.Later.TryDequeue(out var read))
            Attempt(read);

        // Checks may rely on fields that a fault has left unset.
        foreach (var (node, check) in _shared.Faults.Count == 0 ? _shared.Checks : [])
        {
            if (check() is { Length: > 0 } message)
                Report(node, message.Trim().Replace('\n', ' '));
        }

        if (_shared.Faults.Count > 0)
            throw new ContentException([.. _shared.Faults.Distinct()]);
    }

    private DataReader Under(FieldRuleAttribute? rule) => rule == Rule ? this : new(this) { Rule = rule };

    private sealed record SharedState(DataAssetScope Assets, bool IsChecking)
    {
        public List<string> Faults { get; } = [];
        public Queue<Action> Later { get; } = [];
        public List<(DataNode, Func<string?>)> Checks { get; } = [];
    }
}
