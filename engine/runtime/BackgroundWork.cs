namespace Orvo.Engine;

/// <summary>
/// The work that a run has handed to other threads. A run that ends waits for the work that has begun, and work that
/// has not begun by then never does, so nothing of an old run reaches into the next.
/// </summary>
internal sealed class BackgroundWork(IHost host)
{
    private readonly object _gate = new();
    private int _running;
    private bool _isClosed;

    public Task Run(Action work) =>
        host.RunInBackground(() =>
        {
            if (!TryBegin())
                return;

            try
            {
                work();
            }
            finally
            {
                End();
            }
        });

    /// <summary>Lets no more work begin, and waits for what is running.</summary>
    public void Close()
    {
        lock (_gate)
        {
            _isClosed = true;
            while (_running > 0)
                Monitor.Wait(_gate);
        }
    }

    private bool TryBegin()
    {
        lock (_gate)
        {
            if (_isClosed)
                return false;

            _running++;
            return true;
        }
    }

    private void End()
    {
        lock (_gate)
        {
            _running--;
            Monitor.PulseAll(_gate);
        }
    }
}
