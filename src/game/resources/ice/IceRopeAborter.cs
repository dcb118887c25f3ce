namespace Brinefall.Game.Resources;

/// <summary>Drops the rope for good when its block reaches the bonfire.</summary>
public sealed class IceRopeAborter : Component
{
    internal RopeTarget _ropeTarget = null!;
    internal Ice _ice = null!;

    protected override void OnEnable() => _ice.OnDefrostStarted += DropRope;

    protected override void OnDisable() => _ice.OnDefrostStarted -= DropRope;

    private void DropRope()
    {
        _ropeTarget.CanBeTarget = false;
        _ropeTarget.AbortCurrentLink();
    }
}
