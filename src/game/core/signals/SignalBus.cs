namespace Brinefall.Game;

/// <summary>Marks a class as a message that the bus declares at start-up.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SignalAttribute : Attribute;

/// <summary>An optional base for signals, which hands the marker on. It is no signal itself.</summary>
[Signal]
public abstract class Signal;

/// <summary>One subscription.</summary>
public sealed class SignalBindInfo
{
    private Delegate? _callback;

    public bool IsRemoved => _callback is null;

    public SignalBindInfo Setup(Delegate callback)
    {
        _callback = callback;
        return this;
    }

    public void Remove() => _callback = null;

    public void Dispatch<T>(T signal) => (_callback as Action<T>)?.Invoke(signal);

    public bool IsEqualCallback<T>(Action<T> callback) => callback.Equals(_callback);
}

/// <summary>Calls the subscribers of a signal class at once, in the order they subscribed.</summary>
public sealed class SignalBus
{
    private readonly Dictionary<Type, List<SignalBindInfo>> _declaredSignals = [];
    private int _firesInProgress;

    public void DeclareSignal(Type sType) => _declaredSignals.TryAdd(sType, []);

    public bool IsSignalDeclared<T>() => _declaredSignals.ContainsKey(typeof(T));

    public SignalBindInfo Subscribe<T>(Action<T> callback)
    {
        var bindings = _declaredSignals[typeof(T)];

        // Removed entries keep their places during a fire, so that it skips nobody.
        if (_firesInProgress == 0)
            bindings.RemoveAll(static binding => binding.IsRemoved);
        bindings.Add(new SignalBindInfo().Setup(callback));
        return bindings[^1];
    }

    public void TryUnsubscribe<T>(Action<T> callback) =>
        BindingsOf<T>()?.Find(binding => binding.IsEqualCallback(callback))?.Remove();

    public void TryUnsubscribeAllSignalByType<T>() => BindingsOf<T>()?.ForEach(static binding => binding.Remove());

    public void TryFire<T>(T signal)
    {
        if (BindingsOf<T>() is not { } bindings)
            return;
        _firesInProgress++;
        try
        {
            for (var i = 0; i < bindings.Count; i++)
                bindings[i].Dispatch(signal);
        }
        finally
        {
            _firesInProgress--;
        }
    }

    public void ClearAll() => _declaredSignals.Clear();

    private List<SignalBindInfo>? BindingsOf<T>() => _declaredSignals.GetValueOrDefault(typeof(T));
}
