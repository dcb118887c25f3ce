namespace Brinefall.Game.Resources;

/// <summary>A block of a hole's floor, which breaks at one touch of a shovel.</summary>
public sealed class FloorPart : Component, IInteractable
{
    private const string LAYER_NAME = "FloorView";
    private const float CrumbleDelay = 0.025f;
    private const float PickUpDelay = 1;

    internal List<Node> _visiblePlanes = [];
    internal RendererGroup[] _rendererGroups = [];
    internal int _dropResourcePartCount = 1;
    internal ItemName _resourcePart = ItemName.Res_Wood;

    /// <summary>Its mesh gives the block's height.</summary>
    internal MeshRenderer _meshFilter = null!;

    /// <summary>An inactive child, which is let go and scattered when the block breaks.</summary>
    internal ObjectExplosion _objectExplosion = null!;
    internal Node _resourcePartSpawnPivot = null!;

    public event Action<FloorPart>? InteractionEnded;

    public event Action<IDeactivatable>? Deactivated;

    /// <summary>The block has been dug.</summary>
    public bool IsInteracted { get; private set; }

    public bool IsInteractionAvailable { get; private set; }

    public bool IsDeactivated => !IsInteractionAvailable;

    public Mesh Mesh => _meshFilter.Mesh!;

    public ObjectExplosion Explosion => _objectExplosion;

    public float Height => Node.TransformDirection(Mesh.Bounds.Size * Node.WorldScale).Y;

    private Collider Collider => Node.Require<Collider>();

    public void Initialize()
    {
        Node.SetActive(!IsInteracted);
        if (IsInteracted)
            return;
        Activate();

        // Off and on, so that a digger whose reach was touching the buried block already is told of it.
        Collider.Enabled = false;
        Collider.IsTrigger = true;
        SetInteracted(false);
    }

    public void SetInteracted(bool isInteracted)
    {
        IsInteracted = isInteracted;
        IsInteractionAvailable = Collider.Enabled = !isInteracted;
    }

    public void Interact(Player player) => Interact(player.Node);

    public void Interact(Node interactor)
    {
        if (!IsInteractionAvailable)
            return;
        SetInteracted(true);
        Tweens.After(CrumbleDelay, Crumble).TiedTo(this);
        for (var i = 0; i < _dropResourcePartCount; i++)
            DropPiece();
        Disable();
        InteractionEnded?.Invoke(this);
        Deactivated?.Invoke(this);
    }

    public void Activate() =>
        Array.ForEach(_rendererGroups, group => group.Renderer.Materials = [.. group.ActiveMaterials]);

    /// <summary>Buries the block: it looks dull, and cannot be dug until its floor's turn comes.</summary>
    public void Deactivate()
    {
        IsInteractionAvailable = false;
        Array.ForEach(_rendererGroups, group => group.Renderer.Materials = [.. group.InactiveMaterials]);
    }

    public void Enable() => Node.SetActive(true);

    public void Disable() => Node.SetActive(false);

    /// <summary>Shows only the faces that no neighbour covers.</summary>
    public void UpdateView()
    {
        foreach (var face in _visiblePlanes)
            face.SetActive(
                !Physics.Raycast(face.Position, face.Up, out _, 1, LayerMask.Of(Layers.IndexOf(LAYER_NAME)))
            );
    }

    private void Crumble()
    {
        _objectExplosion.Node.SetParent(null);
        _objectExplosion.Node.SetActive(true);
        _objectExplosion.Explode();
        Services.Sounds.PlaySoundByType(SoundType.HoleDig);
        Services.Get<VibrationService>().Vibrate();
    }

    private void DropPiece()
    {
        var template = Services.Get<ResourcePartFactory>().GetFactoryItem(_resourcePart)!;
        var piece = Pool.Spawn(template, _resourcePartSpawnPivot.Position, Quaternion.Identity);
        piece.Init(1, isNeedDespawn: false, canApplyPerk: true, isRewardResourcePart: false, isOnlyView: false);
        piece.DisableCollider();
        Tweens.After(PickUpDelay, piece.EnableCollider).TiedTo(piece);
    }
}

/// <summary>A renderer with its looks for the floor that is being dug, and for those below.</summary>
public record struct RendererGroup(Renderer Renderer, Material[] ActiveMaterials, Material[] InactiveMaterials);
