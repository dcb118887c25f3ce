namespace Brinefall.Framework.Extensions;

/// <summary>Applies an action to a value in the middle of an expression.</summary>
public static class FunctionalExtensions
{
    public static T With<T>(this T self, Action<T> set)
    {
        set(self);
        return self;
    }

    public static T With<T>(this T self, Action<T>? apply, bool when) =>
        when && apply is not null ? self.With(apply) : self;
}
