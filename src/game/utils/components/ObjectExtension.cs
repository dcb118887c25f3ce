namespace Brinefall.Game.Utils;

/// <summary>One-line helpers on any value.</summary>
public static class ObjectExtension
{
    /// <summary>False only for a node or component that has not been destroyed.</summary>
    public static bool IsNullUniversal<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(false)] this T instance) =>
        instance is not SceneObject { IsDestroyed: false };

    public static T With<T>(this T self, Action<T>? set) => self.With(set, true);

    public static T With<T>(this T self, Action<T>? apply, Func<bool> when) => self.With(apply, when());

    public static T With<T>(this T self, Action<T>? apply, bool when)
    {
        if (when)
            apply?.Invoke(self);
        return self;
    }
}
