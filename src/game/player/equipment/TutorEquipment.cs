/*
 * Lets the player pick up a tool from the world and records this under _saveKey. OnCreate compares
 * the record with the inventory to decide whether the tool lies there or is destroyed. A touch by
 * the player's collector goes to OnTriggerEnter, which saves at once and sends the model flying;
 * Arrive finishes the collecting when the flight ends. The shine is a separate node held through
 * _spawnedVFX, so SinkShine has to remove it.
 */
namespace Brinefall.Game.Players;

/// <summary>A tool that lies in the world until the player has picked it up once.</summary>
public sealed class TutorEquipment : Component, ICollectable, ITriggerEnter
{
    private const float ShineSinkDepth = -10;
    private const float ShineSinkSeconds = 0.5f;

    internal string _saveKey = "";
    internal Collider _collider = null!;
    internal ObjectFollowToTargetAnimation _followToTargetAnimation = null!;
    internal ObjectScaleAnimation _objectScaleAnimation = null!;
    private ParticleEmitter? _spawnedVFX;

    public DropItemSetup Setup { get; internal set; } = null!;

    public ResourcePartAnimation PartAnimation { get; internal set; } = null!;

    public bool ShiningPlace { get; internal set; }

    public Color ColorShiningPlace { get; internal set; } = Color.Hex(0xffeb04);

    public double Cost => Setup.ItemCost;

    public bool CanApplyPerk => false;

    public void OnTriggerEnter(Collider other)
    {
        if (!_collider.Enabled || other.Node.Get<ItemCollector>() is not { BelongsToPlayer: true } collector)
            return;
        // Switched off before anything else, so a second touch during the flight fails the guard
        // above.
        _collider.Enabled = false;
        collector.CollectInModel(this);
        // Recorded at the touch, not in Arrive, so the record does not depend on the flight being
        // finished.
        Services.Data.CollectTutorItemModel.CollectTutorItem(_saveKey);
        Services.Get<VibrationService>().Vibrate();

        var start = Node.Position;
        var (p1, p2) = ResourcePartAnimation.ArcFrom(start);
        _followToTargetAnimation.Play(
            PartAnimation.Node,
            start,
            p1,
            p2,
            collector.CollectResourcePoint,
            () => Arrive(collector)
        );
        SinkShine();
    }

    protected override void OnCreate()
    {
        var record = Services.Data.CollectTutorItemModel;
        var wasCollected = record.ItemWasCollected(_saveKey);

        // A pack that was lost with its file would leave the story waiting for a tool that is nowhere: lay it out again.
        if (wasCollected && Services.Inventory.GetItemCount(Setup.ItemName) < 1)
        {
            record.RemoveCollectedItem(_saveKey);
            wasCollected = false;
        }

        // A tool whose setup is not placed on the scene still exists, but cannot be picked up by
        // touch.
        _collider.Enabled = Setup.IsPlacedOnScene && !wasCollected;
        if (wasCollected)
            Node.Destroy();
        else if (ShiningPlace)
            Shine();
        PartAnimation.PlayRotateOnGroundAnimation();
    }

    // Switched off, the model dropped its spin with its other tweens.
    protected override void OnEnable() => PartAnimation.PlayRotateOnGroundAnimation();

    protected override void OnDestroy()
    {
        // No tween is started while the scene unloads; otherwise a tool destroyed without a pickup
        // takes its shine along.
        if (!Scenes.IsUnloading)
            SinkShine();
    }

    private void Shine()
    {
        _spawnedVFX = Services.Get<VFXFactory>().SpawnFactoryItem(VFXType.PlaceShining, Node.Position);
        // A null result from the factory gives an empty loop. Each emitter takes the set colour
        // but keeps its own alpha.
        foreach (var emitter in _spawnedVFX?.Node.GetAllInChildren<ParticleEmitter>() ?? [])
            emitter.StartColor = ColorShiningPlace.WithAlpha(emitter.StartColor.A);
    }

    private void SinkShine()
    {
        if (_spawnedVFX?.Node is { IsDestroyed: false } shine)
            shine.TweenMoveY(ShineSinkDepth, ShineSinkSeconds).OnComplete(() => shine.Destroy());
        // Cleared so that OnDestroy, which follows a pickup, does not sink the same shine twice.
        _spawnedVFX = null;
    }

    private void Arrive(ItemCollector collector)
    {
        if (Setup.IsNeedPlayVFXWhenCollected)
            Services.Get<VFXFactory>().SpawnFactoryItem(Setup.VFXType, collector.Node);

        // The model hangs under the collector by now, so it does not go with this node.
        var model = PartAnimation.Node;
        _objectScaleAnimation.PlayToZeroScaleFromCurrentScale(model, () => Node.Destroy(), () => model.Destroy());
        collector.Collect(this);
        // Coins are collected without a sound from here.
        if (Setup.ItemName != ItemName.Res_Coin)
            Services.Sounds.PlaySoundByType(Setup.SoundTypeWhenItemCollected);
    }
}
