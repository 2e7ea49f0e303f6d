using System.Collections.Concurrent;

namespace Eggstack.Engine.Ads;

/// <summary>
/// Delivers the network's callbacks on one dedicated background thread, in the order they were
/// raised, so a callback never runs on the thread that called into the network (as with a real
/// ad network, whose answers arrive from its own threads).
/// </summary>
internal sealed class AdCallbackDispatcher : IDisposable
{
    private static readonly TimeSpan s_shutdownGrace = TimeSpan.FromSeconds(5);

    private readonly BlockingCollection<Action> _queue = new();
    private readonly Thread _thread;
    private readonly Action<Exception> _onError;
    private readonly Lock _countGate = new();
    private readonly ManualResetEventSlim _idle = new(initialState: true);
    private int _outstanding;

    public AdCallbackDispatcher(Action<Exception> onError)
    {
        _onError = onError;
        _thread = new Thread(Run) { IsBackground = true, Name = "Ad network callbacks" };
        _thread.Start();
    }

    /// <summary>True on the dispatcher's own thread.</summary>
    public bool IsDispatcherThread => Thread.CurrentThread == _thread;

    /// <summary>Queues a callback; callbacks posted after disposal are dropped.</summary>
    public void Post(Action callback)
    {
        lock (_countGate)
        {
            if (_queue.IsAddingCompleted)
                return;
            if (_outstanding++ == 0)
                _idle.Reset();
            _queue.Add(callback);
        }
    }

    /// <summary>Blocks until every callback posted so far (and any they post) has run.</summary>
    public bool WaitForIdle(TimeSpan timeout)
    {
        if (IsDispatcherThread)
            throw new InvalidOperationException("WaitForIdle was called from an ad callback; it would wait for itself.");
        return _idle.Wait(timeout);
    }

    private void Run()
    {
        foreach (Action callback in _queue.GetConsumingEnumerable())
        {
            try
            {
                callback();
            }
            catch (Exception error)
            {
                // A faulty handler must not take the callback thread (and every later ad) down with it.
                ReportError(error);
            }
            finally
            {
                lock (_countGate)
                {
                    if (--_outstanding == 0)
                        _idle.Set();
                }
            }
        }
    }

    private void ReportError(Exception error)
    {
        try
        {
            _onError(error);
        }
        catch
        {
            // The error report itself failed; nothing is left to tell.
        }
    }

    public void Dispose()
    {
        lock (_countGate)
        {
            if (_queue.IsAddingCompleted)
                return;
            _queue.CompleteAdding();
        }
        // Callbacks already queued still run; a callback disposing the network cannot wait for itself.
        if (!IsDispatcherThread)
            _thread.Join(s_shutdownGrace);
    }
}
