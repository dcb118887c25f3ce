namespace Brinefall.Game.Utils.Timers;

/// <summary>A handle that is given its subscription once, and announces its own disposal.</summary>
public sealed class SingleAssignmentDisposable : MultipleAssignmentDisposable
{
    public event Action? Disposed;

    public override IDisposable? Disposable
    {
        set
        {
            if (value is null)
                return;
            var wasSet = Disposable is not null;
            base.Disposable = value;
            if (wasSet)
                throw new InvalidOperationException("Disposable is already set");
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        var handlers = Disposed;
        Disposed = null;
        handlers?.Invoke();
    }
}

/// <summary>Disposes whatever it holds last; what it is given after its disposal is disposed at once.</summary>
public class MultipleAssignmentDisposable : IDisposable
{
    private IDisposable? _current;

    public bool IsDisposed { get; private set; }

    public virtual IDisposable? Disposable
    {
        get => _current;
        set
        {
            if (IsDisposed)
                value?.Dispose();
            else
                _current = value;
        }
    }

    public virtual void Dispose()
    {
        IsDisposed = true;
        Interlocked.Exchange(ref _current, null)?.Dispose();
    }
}

/// <summary>Runs an action at its first disposal.</summary>
public sealed class AnonymousDisposable(Action? dispose) : IDisposable
{
    public void Dispose() => Interlocked.Exchange(ref dispose, null)?.Invoke();
}
