/*
 * Builds one template piece for each item, plus the healing heart, and hands them over as a
 * dictionary keyed by item. Setup gives the common values, Counted and Heart change them for their
 * own kinds, and Build turns the result into a node with its mesh, trigger, timer and animations.
 * Commonest builds nothing: it looks up four templates in the setup that is read back, so those
 * four items must be keys there.
 */
using static Brinefall.Game.Players.ItemName;

namespace Brinefall.Content;

/// <summary>The pieces in which items lie about and fly.</summary>
internal static class Pieces
{
    /// <summary>Stands for the healing heart in a drop list; a piece's worth is the health that it gives.</summary>
    public const ItemName Healing = None;

    private const float Radius = 0.6f;

    public static ResourcePartFactorySetup Factory()
    {
        // Calls Piece once for each item; a repeated item would throw here.
        var templates = Items.All.ToDictionary(item => item, Piece);
        // Set through the indexer, which adds the key or replaces its value, so this works whether
        // or not Items.All holds None.
        templates[Healing] = Heart();
        return new ResourcePartFactorySetup { _resourceParts = templates };
    }

    /// <summary>The templates of the pieces that fly in every scene.</summary>
    public static List<Node> Commonest() =>
        [
            .. new[] { Res_Wood, Res_Stone, Res_Coin, Experience }.Select(item =>
                ResourcePartFactorySetup.Read()._resourceParts[item].Node
            ),
        ];

    private static ResourcePart Piece(ItemName item)
    {
        var setup = Setup(item);
        var mesh = Items.Art(item).Mesh;
        // Only these three fly to a counter on the screen. An item added to the game falls to the
        // last case and becomes a plain piece until it gets a case here.
        return item switch
        {
            Res_Coin => Counted(setup, mesh, VFXType.Coin, SoundType.PlayerCollectedCoins),
            Diamond => Counted(setup, mesh, VFXType.EssenceCollected, SoundType.PlayerCollectedCoins),
            Experience => Counted(setup, mesh, VFXType.ExpCollected, SoundType.ExpCollect),
            _ => Build<ResourcePart>(setup, mesh),
        };
    }

    /// <summary>
    /// Makes a new object on each call, so Counted and Heart can change theirs without touching
    /// another item's. MinedBy follows the item: Res_Wood gets Tools_Main, while Res_Coin gets
    /// None.
    /// </summary>
    private static DropItemSetup Setup(ItemName item) =>
        new()
        {
            ItemName = item,
            ItemCost = 1,
            MinedBy = item is Res_Wood or Res_Stone or Res_Ice or Res_Grass or Res_IronOre ? Tools_Main : None,
            TargetPositionY = 0.2f,
            JumpPower = 4.5f,
            DestroyTime = 45,
        };

    /// <summary>Flies to a counter of its own on the screen.</summary>
    private static CollectableUIItem Counted(DropItemSetup setup, Mesh mesh, VFXType effect, SoundType sound)
    {
        setup.IsUiAnimated = true;
        (setup.AnimationItemSize, setup.OnHideItemSize) = (0.6f, 0.45f);
        setup.VFXType = effect;
        setup.SoundTypeWhenItemCollected = sound;
        (setup.SpawnDelay, setup.ExpandTime, setup.FlightDuration) = (0, 0.25f, 0.6f);
        return Build<CollectableUIItem>(setup, mesh);
    }

    /// <summary>
    /// Starts from the common setup with None as its item, then raises the worth from 1 to 20,
    /// which is the health given, and keeps the heart out of the inventory.
    /// </summary>
    private static ResourcePart Heart()
    {
        var setup = Setup(Healing);
        setup.ItemCost = 20;
        setup.CanBeAppliedToInventory = false;
        setup.SoundTypeWhenItemCollected = SoundType.FireHeal;
        var piece = Build<ResourcePart>(setup, IconArt.Heart.Mesh);

        // A trigger of its own, since the piece's is off while it flies to the player.
        var touch = piece.Node.AddChild("Touch");
        touch.Trigger(Radius);
        // Holds the finished piece as its effect, so the piece has to be built before this child
        // is added.
        touch.Add(new HealingItem { _healingEffect = piece, _vfxType = VFXType.HealthBottlePart });
        return piece;
    }

    /// <summary>
    /// The type parameter picks the piece's class, while the node and its parts are the same for
    /// all. The hop is made first because ResourcePartAnimation holds a reference to it. The
    /// animation, trigger and timer are added to the node before the piece itself, as they are
    /// arguments of its initializer.
    /// </summary>
    private static T Build<T>(DropItemSetup setup, Mesh mesh)
        where T : ResourcePart, new()
    {
        var node = new Node($"{setup.ItemName} piece") { Layer = GameLayers.PlayerNotCollision };
        node.Show(mesh, size: 0.85f);
        var hop = node.Add(
            new ObjectJumpAnimation
            {
                _jumpPower = 1.2f,
                _jumpDuration = 0.45f,
                _delayBetweenJumps = 2,
            }
        );
        return node.Add(
            new T
            {
                Setup = setup,
                PartAnimation = node.Add(
                    new ResourcePartAnimation { _moveDuration = 0.42f, _objectJumpAnimation = hop }
                ),
                _collider = node.Trigger(Radius),
                _timer = node.Add<Timer>(),
            }
        );
    }
}
