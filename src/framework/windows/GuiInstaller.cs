/*
 * Builds the objects of the window system and hands them out as interfaces. A caller makes a
 * factory, picks transitions and passes both to a manager. Transitions without arguments go
 * through Share, which can keep one instance per class, and all of these but the empty one take
 * the Settings property. Settings and shared instances are static and last until the callback
 * given to App.OnReset clears them.
 */
using Brinefall.Framework.Loading;

namespace Brinefall.Framework.Windows;

/// <summary>Hands out window factories, managers and transitions.</summary>
public static class GuiInstaller
{
    public const string ResourcesWindowSettingsPath = "UI/WindowSettings";

    /// <summary>Despite the name: while set, every request makes a new transition instead of sharing one.</summary>
    public static bool useCachedTransitions;

    private static readonly Dictionary<Type, IWindowTransition> SharedTransitions = [];
    private static WindowSettings? _windowSettings;

    static GuiInstaller() =>
        App.OnReset(() =>
        {
            (useCachedTransitions, _windowSettings) = (false, null);
            SharedTransitions.Clear();
        });

    /// <summary>
    /// Loaded on first need, unless SetSettings came earlier. A missing asset or missing
    /// defaultSettings throws, and as nothing is stored then, the next call tries again.
    /// </summary>
    private static WindowSettings Settings =>
        _windowSettings ??=
            new ResourceManagement().LoadAsset<WindowSettingsSo>(ResourcesWindowSettingsPath)?.defaultSettings
            ?? throw new ArgumentNullException(ResourcesWindowSettingsPath);

    /// <summary>Applies to the transitions made from now on.</summary>
    public static void SetSettings(WindowSettings windowSettings) => _windowSettings = windowSettings;

    public static IWindowFactory WindowFactory(
        IMediatorInstantiator mediatorBuilder,
        IResourceManagement resourceManagement,
        IFactoryGameObjects factory,
        string? uiRootPath = null
    )
    {
        var windows = new WindowsFactory(mediatorBuilder, resourceManagement, factory);
        return uiRootPath is null ? windows : windows.WithParameter(uiRootPath);
    }

    public static IWindowsManager Manager(
        IWindowFactory windowFactory,
        IWindowTransition transition,
        Node? rootUi = null
    ) => ManagerAsync(windowFactory, transition, rootUi);

    public static IWindowsManagerAsync ManagerAsync(
        IWindowFactory windowFactory,
        IWindowTransition transition,
        Node? rootUi = null
    ) => ManagerAsync(windowFactory, transition, transition, rootUi);

    public static IWindowsManagerAsync ManagerAsync(
        IWindowFactory windowFactory,
        IWindowTransition openTransition,
        IWindowTransition closeTransition,
        Node? rootUi = null
    ) => new WindowsManagerAsync(windowFactory, rootUi, openTransition, closeTransition);

    /// <summary>
    /// The lambda puts off reading Settings until an instance is really made. A shared instance
    /// therefore keeps the settings it was built with.
    /// </summary>
    public static IWindowTransition Vertical() => Share(() => new VerticalTransition(Settings));

    public static IWindowTransition VerticalInverted() => Share(() => new VerticalInvertedTransition(Settings));

    public static IWindowTransition Horizontal() => Share(() => new HorizontalTransition(Settings));

    public static IWindowTransition HorizontalInverted() => Share(() => new HorizontalInvertedTransition(Settings));

    public static IWindowTransition Bounced() => Share(() => new BouncedTransition(Settings));

    public static IWindowTransition Fade() => Share(() => new FadeTransition(Settings));

    public static IWindowTransition Empty() => Share(() => new EmptyTransition());

    /// <summary>
    /// Not shared: the result depends on the arguments, and Share tells instances apart by class
    /// alone.
    /// </summary>
    public static IWindowTransition Proxy(params IWindowTransition[] transitions) => new ParallelProxy(transitions);

    public static IWindowTransition Configurable(
        IWindowTransition? open,
        IWindowTransition? close,
        bool openNormalize,
        bool closeNormalize
    ) => new ConfigurableTransition(open, close, openNormalize, closeNormalize);

    /// <summary>
    /// T is inferred from the lambda as the concrete class, and that class is the key; were the
    /// lambdas typed as IWindowTransition, unrelated transitions would fall on one entry. The first
    /// Fade() stores its instance and the second gets it back. With the flag set, the dictionary is
    /// neither read nor written.
    /// </summary>
    private static IWindowTransition Share<T>(Func<T> make)
        where T : IWindowTransition =>
        useCachedTransitions
            ? make()
            : SharedTransitions[typeof(T)] = SharedTransitions.GetValueOrDefault(typeof(T)) ?? make();
}
