namespace Brinefall.Game.Resources;

/// <summary>A trigger round the bonfire that draws a block up to the fire, where it melts or waits.</summary>
public sealed class DefrostIceActivator : Component, ITriggerEnter
{
    internal float _durationToMovingActivator = 1;

    /// <summary>How far the block slides in; a little less than the trigger's radius.</summary>
    internal float _offsetToMovingActivator = 5;
    internal Bonfire _bonfire = null!;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Get<Ice>() is not { } ice)
            return;
        other.Enabled = false;
        if (ice.IsWaitBonfireDefrost)
        {
            _bonfire.AttachedIce(ice);
            return;
        }

        ice.InvokeOnDefrostStarted();
        var way = (Node.Position - ice.Node.Position).Normalized;
        if (!way.IsNearZero)
            ice.Node.TweenRotate(Quaternion.LookRotation(way), _durationToMovingActivator);
        ice.Node.TweenMove(ice.Node.Position + way * _offsetToMovingActivator, _durationToMovingActivator)
            .OnComplete(() => Arrive(ice));
    }

    // Parked even if it melts at once, so that a quit during the melt finds it here.
    private void Arrive(Ice ice)
    {
        ice.IceByBonfire();
        _bonfire.AttachedIce(ice);
    }
}
