using System.Diagnostics.CodeAnalysis;

namespace Brinefall.Engine;

/// <summary>A node or a component: something that can be destroyed, and that others can tie their lifetime to.</summary>
public abstract class SceneObject
{
    private List<Action>? _farewells;
    private CancellationTokenSource? _lifetime;

    /// <summary>True once destruction has been carried out. The fields stay readable.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Cancelled when this is destroyed.</summary>
    public CancellationToken Lifetime =>
        IsDestroyed ? new CancellationToken(true) : (_lifetime ??= new CancellationTokenSource()).Token;

    /// <summary>Destroys this at the end of the frame, or after a delay in scaled seconds.</summary>
    public void Destroy(float delay = 0)
    {
        if (!IsDestroyed)
            App.Service<Lifecycle>().Doom(this, delay);
    }

    /// <summary>Runs <paramref name="farewell"/> at destruction, even if this was never active.</summary>
    public void WhenDestroyed(Action farewell)
    {
        if (IsDestroyed)
            farewell();
        else
            (_farewells ??= []).Add(farewell);
    }

    /// <summary>Destroys this before the call returns.</summary>
    public abstract void DestroyNow();

    private protected void MarkDestroyed()
    {
        IsDestroyed = true;
        if (_lifetime is not null)
            Journal.Guard(_lifetime.Cancel, this);
        _farewells?.ForEach(farewell => Journal.Guard(farewell, this));
        _farewells = null;
    }
}

public static class SceneObjectExtensions
{
    /// <summary>False for null and for a destroyed node or component, also behind an interface.</summary>
    public static bool Exists([NotNullWhen(true)] this object? value) =>
        value is not (null or SceneObject { IsDestroyed: true });

    /// <summary>Disposes the subscription when <paramref name="owner"/> is destroyed.</summary>
    public static T AddTo<T>(this T disposable, SceneObject owner)
        where T : IDisposable
    {
        owner.WhenDestroyed(disposable.Dispose);
        return disposable;
    }
}
