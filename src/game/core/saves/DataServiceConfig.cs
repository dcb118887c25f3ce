namespace Brinefall.Game;

/// <summary>Names a model class, and says whether it survives a wipe.</summary>
public readonly record struct ModelsInfo(
    string Name,
    string TypeFullName,
    string AssemblyName,
    bool LockErrasing = false
)
{
    public ModelsInfo(Type model)
        : this(model.Name, model.FullName!, model.Assembly.GetName().Name!) { }

    public Type? GetModelType()
    {
        var assemblyName = AssemblyName;
        var assembly = AppDomain
            .CurrentDomain.GetAssemblies()
            .FirstOrDefault(loaded => loaded.GetName().Name == assemblyName);
        var type = assembly?.GetType(TypeFullName);
        if (assembly is null)
            Journal.Error($"Assembly '{AssemblyName}' not found");
        else if (type is null)
            Journal.Error($"Type with full name '{TypeFullName}' doesn't exist within {AssemblyName}");
        return type;
    }

    public bool Equals(ModelsInfo other) => TypeFullName == other.TypeFullName && AssemblyName == other.AssemblyName;

    public override int GetHashCode() => HashCode.Combine(TypeFullName, AssemblyName);
}

/// <summary>When progress is saved, and what a wipe spares.</summary>
public sealed class DataServiceConfig : ServiceConfigBase
{
    public bool EnableAutoSave;

    /// <summary>Seconds of game time between saves.</summary>
    public int AutoSaveDelay = 60;
    public List<ModelsInfo> ActiveModels = [];
}
