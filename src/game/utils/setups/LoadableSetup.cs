namespace Brinefall.Game.Utils;

/// <summary>A configuration asset that is asked for by its type, and held only while somebody needs it.</summary>
public abstract class LoadableSetup<T> : Asset
    where T : LoadableSetup<T>
{
    /// <summary>Where <see cref="Assets"/> is asked for this type's one asset.</summary>
    public static string AssetPath =>
        ScriptablePathGetter.GetCustomPathsFromConfig(typeof(T)) is { Length: > 0 } folder
            ? $"{ScriptablePathGetter.ResourcePath}/{folder}/{typeof(T).Name}"
            : $"{ScriptablePathGetter.ResourcePath}/{typeof(T).Name}";

    private static Holders State => App.Service<Holders>();

    public static T GetInstance(bool canBeReleased = true) =>
        Hold(canBeReleased).Instance ??= Assets.Load<T>(AssetPath) ?? throw Missing();

    /// <summary>For a caller that only looks something up, and so has no hold to give back.</summary>
    public static T Read()
    {
        var setup = GetInstance();
        ReleaseInstance();
        return setup;
    }

    /// <summary>Completes at once if the asset is held already; callers that wait share one load.</summary>
    public static async Task<T> GetInstanceAsync(bool canBeReleased = true)
    {
        var state = Hold(canBeReleased);
        if (state.Instance is { } held)
            return held;
        var loaded = await (state.Request ??= Assets.LoadAsync<object>(AssetPath));
        return state.Instance = (T?)loaded ?? throw Missing();
    }

    /// <summary>Gives one hold back. Always null, so that a caller can clear its field in the same statement.</summary>
    public static T? ReleaseInstance()
    {
        SetReferenceCount(State.Count - 1);
        return null;
    }

    public static void ClearAllReferences() => SetReferenceCount(0);

    /// <inheritdoc cref="ReleaseInstance"/>
    public T? Release() => ReleaseInstance();

    private static Holders Hold(bool canBeReleased)
    {
        var state = State;
        state.IsNotReleasable = !canBeReleased;
        state.Count++;
        return state;
    }

    // Only the reference is dropped, so whoever still has the asset can go on reading it.
    private static void SetReferenceCount(int count)
    {
        var state = State;
        if (state.IsNotReleasable)
            return;
        state.Count = count;
        if (count <= 0 && state.Instance is not null)
            (state.Instance, state.Request) = (null, null);
    }

    private static FileLoadException Missing() =>
        new($"Can not load <SO> with type:[{typeof(T).Name}] by resource path:[{AssetPath}]");

    private sealed class Holders
    {
        public T? Instance;
        public Task<object?>? Request;
        public int Count;
        public bool IsNotReleasable;
    }
}
