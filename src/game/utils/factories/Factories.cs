namespace Brinefall.Game.Utils;

/// <summary>A factory whose table is a setup.</summary>
public abstract class SetupFactory<TSetup, TKey, TValue> : AbstractFactory<TKey, TValue>
    where TSetup : LoadableSetup<TSetup>, IFactory<TValue?, TKey>
    where TValue : Component
{
    protected override IFactory<TValue?, TKey> GetSetup() => LoadableSetup<TSetup>.GetInstance();

    protected override void ReleaseSetup() => LoadableSetup<TSetup>.ClearAllReferences();
}

/// <summary>Spawns particle effects.</summary>
public sealed class VFXFactory : SetupFactory<VFXFactorySetup, VFXType, ParticleEmitter>;

/// <summary>Spawns the pieces in which items drop and fly.</summary>
public sealed class ResourcePartFactory : SetupFactory<ResourcePartFactorySetup, ItemName, ResourcePart>;

/// <summary>Spawns mineable resources.</summary>
public sealed class ResourceFactory : SetupFactory<ResourceFactorySetup, ItemName, Resource>;

/// <summary>Spawns attack indicators, by the class of their setup.</summary>
public sealed class IndicatorHandlerFactory : SetupFactory<IndicatorHandlerFactorySetup, Type, IndicatorHandler>;

/// <summary>Spawns the models that the interface shows as pictures.</summary>
public sealed class RawImage3DHandler : SetupFactory<RawImage3DFactorySetup, ItemName, RawImage3D>;
