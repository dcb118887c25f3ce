/*
 * Maps keys to ready-made templates through four loadable lookup tables, one each for effects,
 * resources, dropped pieces and attack indicators. Callers receive the stored object itself, so
 * changing it changes the shared template. Three tables answer a missing key with an error in the
 * journal and null; the effects table throws instead.
 */
namespace Brinefall.Game;

/// <summary>The template of each particle effect.</summary>
public sealed class VFXFactorySetup : LoadableSetup<VFXFactorySetup>, IFactory<ParticleEmitter, VFXType>
{
    internal Dictionary<VFXType, ParticleEmitter?> _vfxContainer = [];

    /// <summary>
    /// The indexer throws KeyNotFoundException for an unlisted effect. Null comes back only when
    /// the effect is listed with a null template.
    /// </summary>
    public ParticleEmitter? GetFactoryValue(VFXType factoryType) => _vfxContainer[factoryType];
}

/// <summary>The template of each mineable resource.</summary>
public sealed class ResourceFactorySetup : LoadableSetup<ResourceFactorySetup>, IFactory<Resource, ItemName>
{
    internal Dictionary<ItemName, Resource> _resources = [];

    public Resource? GetFactoryValue(ItemName factoryType)
    {
        // A miss leaves the template null and execution goes on, so callers must handle null.
        if (!_resources.TryGetValue(factoryType, out var template))
            Journal.Error($"There is no resource template for {factoryType}");
        return template;
    }
}

/// <summary>The template of each item's dropped piece.</summary>
public sealed class ResourcePartFactorySetup : LoadableSetup<ResourcePartFactorySetup>, IFactory<ResourcePart, ItemName>
{
    internal Dictionary<ItemName, ResourcePart> _resourceParts = [];

    public ResourcePart? GetFactoryValue(ItemName factoryType)
    {
        if (!_resourceParts.TryGetValue(factoryType, out var template))
            Journal.Error($"<color=yellow>Not contain {factoryType} GetFactoryValue in ResourcePart</color>");
        return template;
    }
}

/// <summary>The template of each kind of attack indicator, by the class of its data.</summary>
public sealed class IndicatorHandlerFactorySetup
    : LoadableSetup<IndicatorHandlerFactorySetup>,
        IFactory<IndicatorHandler, Type>
{
    internal Dictionary<Type, IndicatorHandler> _indicatorHandlers = [];

    public IndicatorHandler? GetFactoryValue(Type factoryType)
    {
        // Matches the exact class, not its bases: ConeIndicatorDataSetup needs its own entry even
        // if IndicatorDataSetup has one.
        if (!_indicatorHandlers.TryGetValue(factoryType, out var template))
            Journal.Error($"There is no indicator template for {factoryType.Name}");
        return template;
    }
}
