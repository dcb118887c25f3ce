namespace Brinefall.Game;

/// <summary>A pursuer's bite, senses and loot.</summary>
public sealed class PursuerSettings : Asset
{
    internal float _damage;
    internal float _attackRadius;
    internal double _maxChaseDistance;
    internal LayerMask _seeLayerMask;
    internal LayerMask _attackLayerMask;
    internal float _detectRadius;
    internal float _viewAngle = 360;

    /// <summary>None drops nothing.</summary>
    internal DropListSetup? _whenTakeDamageDropListSetup = new();
}
