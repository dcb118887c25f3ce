namespace Brinefall.Game.Utils;

/// <summary>The sub-folders of the setups that do not lie directly under "Setups".</summary>
public sealed class ScriptablePaths : LoadableSetup<ScriptablePaths>
{
    internal List<CustomPath> _customPaths = [];

    public string GetCustomPaths(Type type) =>
        type is null
            ? throw new ArgumentNullException(null, "typeis null ")
            : _customPaths.FindLast(entry => entry.ConfigType == type.Name)?.Path ?? "";
}

/// <summary>The sub-folder of the setup whose class has the simple name <see cref="ConfigType"/>.</summary>
public sealed class CustomPath
{
    public Type? ClassType { get; set; }

    public string? Path { get; set; }

    public string ConfigType { get; set; } = "";

    /// <summary>The classes that an entry can be about.</summary>
    public static IEnumerable<Type> FilterTypes() =>
        typeof(CustomPath).Assembly.GetTypes().Where(type => type.BaseType?.Name.Contains("LoadableSetup") ?? false);
}

/// <summary>Looks a setup's sub-folder up in the path table. Without a table, no setup has one.</summary>
public static class ScriptablePathGetter
{
    public const string ResourcePath = "Setups";

    private const string TablePath = $"{ResourcePath}/{nameof(ScriptablePaths)}";

    public static string GetCustomPathsFromConfig(Type type) =>
        Assets.Load<ScriptablePaths>(TablePath)?.GetCustomPaths(type) ?? "";
}
