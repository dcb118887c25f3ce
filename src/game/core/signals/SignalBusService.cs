using R3;

namespace Brinefall.Game;

/// <summary>Typed messages between features that do not know each other.</summary>
public interface ISignalBusService
{
    /// <summary>Disposing the result ends this subscription, as <see cref="Unsubscribe"/> does.</summary>
    IDisposable Subscribe<T>(Action<T> callback);

    void Unsubscribe<T>(Action<T> callback);

    void TryUnsubscribeAllSignalByType<T>();

    void Fire<T>(T signalMessage);

    bool IsSignalDeclared<T>(T signalMessage);
}

public sealed class SignalBusServiceConfig : ServiceConfigBase;

/// <summary>The game's signal bus, on which every marked class is declared.</summary>
public sealed class SignalBusService : ISignalBusService, IDisposable
{
    private readonly SignalBus _signalBus = new();

    public void PrepareService()
    {
        foreach (var type in typeof(Signal).Assembly.GetTypes())
        {
            if (type != typeof(Signal) && type.IsDefined(typeof(SignalAttribute), inherit: true))
                _signalBus.DeclareSignal(type);
        }
    }

    public IDisposable Subscribe<T>(Action<T> callback) => Disposable.Create(_signalBus.Subscribe(callback).Remove);

    public void Unsubscribe<T>(Action<T> callback) => _signalBus.TryUnsubscribe(callback);

    public void TryUnsubscribeAllSignalByType<T>() => _signalBus.TryUnsubscribeAllSignalByType<T>();

    public void Fire<T>(T signalMessage) => _signalBus.TryFire(signalMessage);

    public bool IsSignalDeclared<T>(T signalMessage) => _signalBus.IsSignalDeclared<T>();

    public void Dispose() => _signalBus.ClearAll();
}
