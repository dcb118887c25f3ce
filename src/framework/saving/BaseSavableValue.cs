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
        OnValueChangedOutside += Forget;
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

    /// <summary>Empties the whole store, other settings included; only the values of this type read it again.</summary>
    public static void ResetAll()
    {
        Prefs.DeleteAll();
        Listeners.Raise(typeof(T));
    }

    public static void SaveAll()
    {
        Prefs.Save();
        Listeners.Raise(typeof(T));
    }

    /// <summary>One list for the values of this type: raising it makes each read its key again at its next use.</summary>
    public static event Action OnValueChangedOutside
    {
        add => Listeners.Add(typeof(T), value);
        remove => Listeners.Remove(typeof(T), value);
    }

    public bool ContainsSaves() => Prefs.Has(_settingsKey);

    public void Reset()
    {
        Prefs.Delete(_settingsKey);
        Forget();
    }

    public virtual void Dispose() => OnValueChangedOutside -= Forget;

    protected abstract T LoadValue(string path);

    protected abstract void SaveValue(string path);

    private void Forget() => _valueInitialize = false;
}

/// <summary>One list for the values of each type.</summary>
internal sealed class SavableValueListeners
{
    private readonly Dictionary<Type, Action> _byType = [];

    public void Add(Type type, Action forget) =>
        _byType[type] = _byType.TryGetValue(type, out var others) ? others + forget : forget;

    public void Remove(Type type, Action forget)
    {
        if (_byType.TryGetValue(type, out var others) && (others - forget) is { } left)
            _byType[type] = left;
        else
            _byType.Remove(type);
    }

    public void Raise(Type type) => _byType.GetValueOrDefault(type)?.Invoke();
}
