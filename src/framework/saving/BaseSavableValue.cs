namespace Brinefall.Framework.Saving;

/// <summary>One typed stored setting: read at first use, written on every change, with a default that is written too.</summary>
public abstract class BaseSavableValue<T> : IDisposable
{
    protected readonly T defaultValue;
    protected T cachedValue;

    private readonly string _settingsKey;
    private bool _valueInitialize;

    protected BaseSavableValue(string settingsKey, T defaultValue)
    {
        if (string.IsNullOrEmpty(settingsKey))
            throw new ArgumentException("Empty settingsKey in savableValue");
        _settingsKey = settingsKey;
        this.defaultValue = cachedValue = defaultValue;
        Listeners.OnValueChangedOutside += Forget;
    }

    public T Value
    {
        get
        {
            if (_valueInitialize)
                return cachedValue;
            if (!ContainsSaves())
                return Value = defaultValue;
            cachedValue = LoadValue(_settingsKey);
            _valueInitialize = true;
            return cachedValue;
        }
        set
        {
            cachedValue = value;
            SaveValue(_settingsKey);
            _valueInitialize = true;
        }
    }

    private static SavableValueListeners Listeners => App.Service<SavableValueListeners>();

    /// <summary>Empties the whole store, other settings included.</summary>
    public static void ResetAll()
    {
        Prefs.DeleteAll();
        Listeners.OnValueChangedOutside?.Invoke();
    }

    public static void SaveAll()
    {
        Prefs.Save();
        Listeners.OnValueChangedOutside?.Invoke();
    }

    public bool ContainsSaves() => Prefs.Has(_settingsKey);

    public void Reset()
    {
        Prefs.Delete(_settingsKey);
        Forget();
    }

    public virtual void Dispose() => Listeners.OnValueChangedOutside -= Forget;

    protected abstract T LoadValue(string path);

    protected abstract void SaveValue(string path);

    private void Forget() => _valueInitialize = false;
}

/// <summary>One list for the values of every type, since they all share the store.</summary>
internal sealed class SavableValueListeners
{
    public Action? OnValueChangedOutside;
}
