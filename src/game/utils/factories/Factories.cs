namespace Brinefall.Game.Utils;

/// <summary>Spawns particle effects.</summary>
public sealed class VFXFactory : AbstractFactory<VFXType, ParticleEmitter>
{
    protected override IFactory<ParticleEmitter?, VFXType> GetSetup() => VFXFactorySetup.GetInstance();

    protected override void ReleaseSetup() => VFXFactorySetup.ClearAllReferences();
}

/// <summary>Spawns the pieces in which items drop and fly.</summary>
public sealed class ResourcePartFactory : AbstractFactory<ItemName, ResourcePart>
{
    protected override IFactory<ResourcePart?, ItemName> GetSetup() => ResourcePartFactorySetup.GetInstance();

    protected override void ReleaseSetup() => ResourcePartFactorySetup.ClearAllReferences();
}

/// <summary>Spawns mineable resources.</summary>
public sealed class ResourceFactory : AbstractFactory<ItemName, Resource>
{
    protected override IFactory<Resource?, ItemName> GetSetup() => ResourceFactorySetup.GetInstance();

    protected override void ReleaseSetup() => ResourceFactorySetup.ClearAllReferences();
}

/// <summary>Spawns attack indicators, by the class of their setup.</summary>
public sealed class IndicatorHandlerFactory : AbstractFactory<Type, IndicatorHandler>
{
    protected override IFactory<IndicatorHandler?, Type> GetSetup() => IndicatorHandlerFactorySetup.GetInstance();

    protected override void ReleaseSetup() => IndicatorHandlerFactorySetup.ClearAllReferences();
}

/// <summary>Spawns the models that the interface shows as pictures.</summary>
public sealed class RawImage3DHandler : AbstractFactory<ItemName, RawImage3D>
{
    protected override IFactory<RawImage3D?, ItemName> GetSetup() => RawImage3DFactorySetup.GetInstance();

    protected override void ReleaseSetup() => RawImage3DFactorySetup.ClearAllReferences();
}
