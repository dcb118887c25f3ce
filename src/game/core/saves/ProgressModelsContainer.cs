/*
 * Keeps one instance of each progress model under its type, and hands it out by that type.
 */
namespace Brinefall.Game;

public interface IProgressModelContainer
{
    T Resolve<T>()
        where T : ProgressModel;
}

/// <summary>The current instance of every progress model.</summary>
public sealed class ProgressModelsContainer : IProgressModelContainer
{
    public OrderedDictionary<Type, ProgressModel> Models { get; } = [];

    /// <summary>
    /// The key is the exact type, so asking for a base class throws ArgumentException.
    /// </summary>
    public T Resolve<T>()
        where T : ProgressModel =>
        Models.GetValueOrDefault(typeof(T)) as T
        ?? throw new ArgumentException($"Model with type of {typeof(T).FullName} not present in container.");
}
