namespace Orvo.Engine;

/// <summary>A behaviour of a scene object. Scene data sets its <see cref="SerializedAttribute"/> fields.</summary>
public abstract class Component : IDestroyable, IChecked
{
    [Serialized]
    private bool _enabled = true;

    private List<Routine>? _routines;
    private bool _isCreated;
    private bool _isStarted;
    private bool _isBeingDestroyed;

    public SceneObject SceneObject { get; internal set; } = null!;
    public Transform Transform => SceneObject.Transform;
    public bool IsDestroyed { get; private set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            FollowActivity();
        }
    }

    /// <summary>True from <see cref="OnEnable"/> to <see cref="OnDisable"/>: it is enabled and its object is active.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Whether <see cref="OnStart"/> comes after every enabling rather than only the first.</summary>
    private protected virtual bool StartsAgain => false;

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    /// <summary>A component that this one cannot work without.</summary>
    public T Require<T>()
        where T : class => SceneObject.Require<T>();

    /// <summary>Starts a routine, which takes its first step at once and stops when the object is deactivated.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps) => StartRoutine(new Routine(steps));

    /// <summary>Starts a stopped routine again where it stood.</summary>
    public Routine StartRoutine(Routine routine)
    {
        if (SceneObject.IsActive && !IsDestroyed)
            routine.Start(this, _routines ??= []);
        else
            Log.Warning($"{this} cannot start a routine while its object is inactive.");
        return routine;
    }

    public void StopRoutines()
    {
        while (_routines is [.., var last])
            last.Stop();
    }

    /// <summary>Removes the component at the end of the frame.</summary>
    public void Destroy() =>
        Services
            .Get<Lifecycle>()
            .QueueDestruction(() =>
            {
                DestroyNow();
                SceneObject.Detach(this);
            });

    public virtual string? Check() => null;

    public override string ToString() => $"{SceneObject}:{GetType().Name}";

    /// <summary>Called once, when the object first becomes active, even if the component is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Called once, after the first <see cref="OnEnable"/> and before any per-frame call.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnFrame() { }

    protected virtual void OnLateFrame() { }

    protected virtual void OnDisable() { }

    /// <summary>Called only if <see cref="OnCreate"/> was.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnFocusChanged(bool hasFocus) { }

    /// <summary>Called when the system suspends the application, and when it lets it go on.</summary>
    protected virtual void OnSuspendChanged(bool isSuspended) { }

    protected virtual void OnQuit() { }

    /// <summary>Called when the object has become inactive, whether or not the component is enabled.</summary>
    private protected virtual void OnInactive() { }

    /// <summary>Hands a notification to this component if it listens for that kind.</summary>
    internal virtual void Receive<TListener, TArgument>(TArgument argument, Action<TListener, TArgument> deliver)
    {
        if (this is TListener listener)
            deliver(listener, argument);
    }

    internal void CreateIfDue()
    {
        if (_isCreated || !SceneObject.IsActive)
            return;

        _isCreated = true;
        Call(Callback.Create);
    }

    internal void FollowActivity()
    {
        if (_isCreated && !SceneObject.IsActive)
            OnInactive();

        var shouldRun = _isCreated && _enabled && !_isBeingDestroyed && SceneObject.IsActive;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        var lifecycle = Services.Get<Lifecycle>();
        if (!shouldRun)
        {
            _isStarted &= !StartsAgain;
            lifecycle.Remove(this);
        }
        else if (_isStarted)
            lifecycle.Add(this);
        else
            lifecycle.QueueStart(this);
        Call(shouldRun ? Callback.Enable : Callback.Disable);
    }

    internal void StartIfDue()
    {
        if (_isStarted || !IsRunning)
            return;

        _isStarted = true;
        Services.Get<Lifecycle>().Add(this);
        Call(Callback.Start);
    }

    internal void DestroyNow()
    {
        if (_isBeingDestroyed)
            return;

        _isBeingDestroyed = true;
        FollowActivity();
        if (_isCreated)
            Call(Callback.Destroy);
        StopRoutines();
        IsDestroyed = true;
    }

    internal void Call(Callback callback)
    {
        try
        {
            Dispatch(callback);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    // csharpier-ignore
    private void Dispatch(Callback callback)
    {
        switch (callback)
        {
            case Callback.Frame: OnFrame(); break;
            case Callback.LateFrame: OnLateFrame(); break;
            case Callback.FixedStep: OnFixedStep(); break;
            case Callback.Create: OnCreate(); break;
            case Callback.Enable: OnEnable(); break;
            case Callback.Start: OnStart(); break;
            case Callback.Disable: OnDisable(); break;
            case Callback.Destroy: OnDestroy(); break;
            case Callback.FocusLost: OnFocusChanged(false); break;
            case Callback.FocusGained: OnFocusChanged(true); break;
            case Callback.Suspend: OnSuspendChanged(true); break;
            case Callback.Resume: OnSuspendChanged(false); break;
            case Callback.Quit: OnQuit(); break;
        }
    }
}
