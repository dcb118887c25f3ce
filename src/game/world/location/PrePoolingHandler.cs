namespace Brinefall.Game.World;

/// <summary>Warms the pool with one of each template whenever a later scene has loaded.</summary>
public sealed class PrePoolingHandler : Component
{
    internal List<Node> _objects = [];

    // It keeps listening after its own scene has gone: the later scenes are the ones it is for.
    protected override void OnStart() =>
        Scenes.Loaded += _ => _objects.ConvertAll(template => Pool.Spawn(template)).ForEach(copy => Pool.Despawn(copy));
}
