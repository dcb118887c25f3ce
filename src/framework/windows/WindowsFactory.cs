/*
 * Builds a window and its mediator from nothing but the mediator's type. The type's name gives the
 * template path, and its constructor parameters tell which window component the template must
 * carry. These checks come before anything is instantiated, so failing one leaves no stray node in
 * the scene. Missing pieces go through Fail, which decides between throwing and returning false.
 */
using System.Diagnostics.CodeAnalysis;
using Brinefall.Framework.Loading;

namespace Brinefall.Framework.Windows;

/// <summary>Builds a mediator round a window; the program supplies this.</summary>
public interface IMediatorInstantiator
{
    /// <summary>
    /// A null result makes TryCreateWindow return false.
    /// </summary>
    TMediator? Instantiate<TMediator>(WindowUI windowUI)
        where TMediator : class, IMediator;
}

public interface IWindowFactory
{
    bool TryCreateWindowsRoot(Node? root, [NotNullWhen(true)] out Node? uiRoot);

    bool TryCreateWindow<TMediator>(
        Node? root,
        [NotNullWhen(true)] out TMediator? mediator,
        [NotNullWhen(true)] out WindowUI? window
    )
        where TMediator : class, IMediator;
}

/// <summary>Makes windows from the templates under "UI/". In an editor a fault throws; in a build it fails softly.</summary>
internal sealed class WindowsFactory(
    IMediatorInstantiator container,
    IResourceManagement resourceManagement,
    IFactoryGameObjects factory
) : IWindowFactory
{
    /// <summary>
    /// Shared by all factories, so reflection runs once for each mediator type that has a window. A
    /// type without one is stored as null and searched again on the next call.
    /// </summary>
    private static readonly Dictionary<Type, Type?> WindowMediatorMap = [];

    private string _uiRootPath = "UI/UIRoot";

    /// <summary>
    /// Changes this instance and returns it for chaining. Call it before a WindowsManager is
    /// constructed with the factory, as that constructor creates the root.
    /// </summary>
    public WindowsFactory WithParameter(string uIRootPath)
    {
        _uiRootPath = uIRootPath;
        return this;
    }

    public bool TryCreateWindowsRoot(Node? root, [NotNullWhen(true)] out Node? uiRoot)
    {
        uiRoot = resourceManagement.LoadAsset<Node>(_uiRootPath) is { } template
            ? factory.InstantiatePrefab(template, root)
            : null;
        // Not logged here; outside an editor the caller learns of it only from the false result,
        // and WindowsManager then writes a warning.
        return uiRoot is not null || Fail(_uiRootPath, $"Can't load UI Root by path: {_uiRootPath}", logged: false);
    }

    public bool TryCreateWindow<TMediator>(
        Node? root,
        [NotNullWhen(true)] out TMediator? mediator,
        [NotNullWhen(true)] out WindowUI? window
    )
        where TMediator : class, IMediator
    {
        (mediator, window) = (null, null);
        var type = typeof(TMediator);
        // A mediator named ShopMediatorUI loads "UI/Shop", so renaming the class means renaming
        // its template as well.
        var path = "UI/" + type.Name.Replace("MediatorUI", "");
        if (WindowTypeOf(type) is not { } windowType)
            return Fail(type.Name, $"For {type} Window type not found", logged: true);
        if (resourceManagement.LoadAsset<Node>(path) is not { } template)
            return Fail(path, $"Can't load Prefab by path: {path}", logged: false);
        // Subclasses of the window type pass too. Checking the template rather than the copy
        // avoids having to destroy a wrong instance.
        if (!template.Components.Any(windowType.IsInstanceOfType))
            return Fail(windowType.Name, $"Can't find \"{windowType}\" component in {template}.", logged: true);

        window = factory.InstantiatePrefab(template, root)!.Require<WindowUI>();
        mediator = container.Instantiate<TMediator>(window);
        return mediator is not null;
    }

    /// <summary>
    /// Returns false whenever it returns, so callers can end with it in one statement. In an editor
    /// it throws before the logging step, so the logged flag matters only in a build.
    /// </summary>
    [SuppressMessage("Usage", "CA2208", Justification = "The parameter named is the thing that is missing.")]
    internal static bool Fail(string missing, string message, bool logged)
    {
        if (App.IsEditor)
            throw new ArgumentNullException(missing, message);
        if (logged)
            Log.Error(message);
        return false;
    }

    /// <summary>The first parameter of a public constructor that is a subclass of <see cref="WindowUI"/>.</summary>
    private static Type? WindowTypeOf(Type mediator) =>
        WindowMediatorMap[mediator] =
            WindowMediatorMap.GetValueOrDefault(mediator)
            ?? mediator
                .GetConstructors()
                .SelectMany(constructor => constructor.GetParameters())
                .FirstOrDefault(parameter => parameter.ParameterType.IsSubclassOf(typeof(WindowUI)))
                ?.ParameterType;
}
