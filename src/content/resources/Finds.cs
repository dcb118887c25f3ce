using System.Runtime.CompilerServices;

namespace Brinefall.Content;

/// <summary>Things that wait in the world to be picked up or tapped: tools and item generators.</summary>
internal static class Finds
{
    private const int StockSlots = 8;
    private static readonly Vector3 BadgeAt = new(-3.2f, 3, -1);

    private static Mesh ChoppingBlock => Modelling.Mesh("Chopping block", s => s.Stump(0.9f, 0.8f));

    private static CapacityView Badge(ItemName item)
    {
        var badge = WorldUi.Capacity.Copy();
        badge.Initialize(Items.Icon(item), 0, 0);
        return badge;
    }

    extension(Node parent)
    {
        /// <summary>A tool that turns above a stump until the player comes near. A task can point at it.</summary>
        public TutorEquipment ToolPickUp(ItemName tool, Vector3 at, EntityType marker = EntityType.None)
        {
            parent.Show(ChoppingBlock, at);
            var node = parent.AddChild($"{tool} pick-up", at);
            node.Add(new ObjectFinder { _entity = marker, _ItemName = tool });
            var model = node.AddChild("Model", Vector3.Up * 1.9f);
            model.Show(Items.Art(tool).Mesh, size: 1.5f).LocalEulerAngles = new(0, 0, 25);
            return node.Add(
                new TutorEquipment
                {
                    _saveKey = $"{tool}",
                    Setup = new DropItemSetup
                    {
                        ItemName = tool,
                        ItemCost = 1,
                        IsPlacedOnScene = true,
                        IsNeedPlayVFXWhenCollected = true,
                        VFXType = VFXType.EquipmentCollected,
                        SoundTypeWhenItemCollected = SoundType.EquipmentUpgrade,
                    },
                    ShiningPlace = true,
                    PartAnimation = model.Add(new ResourcePartAnimation { _rotatePartOnGroundDuration = 3 }),

                    // High up, where the collector's ball is narrow: the player should walk right up to it.
                    _collider = node.Add(
                        new SphereCollider
                        {
                            Radius = 0.3f,
                            Center = Vector3.Up * 7.4f,
                            IsTrigger = true,
                        }
                    ),
                    _followToTargetAnimation = node.Add<ObjectFollowToTargetAnimation>(),
                    _objectScaleAnimation = node.Add<ObjectScaleAnimation>(),
                }
            );
        }

        /// <summary>Makes one item every so many seconds and sets it out in a ring; a well, unless given a model.</summary>
        public ItemGenerator Generator(
            string id,
            Vector3 at,
            ItemName item,
            float seconds,
            int capacity = 40,
            Mesh? model = null,
            [CallerFilePath] string file = "",
            [CallerLineNumber] int line = 0
        )
        {
            using var made = Made.By(file, line);
            var node = made.Mark(parent.AddChild(id, at));
            node.Show(model ?? PropArt.Well, yaw: 180);
            node.Solid(1.7f);
            var generator = node.Add(
                new ItemGenerator
                {
                    _id = id,
                    _targetItem = item,
                    _generateDelay = seconds,
                    _capacity = capacity,
                    _outputZone = node.Detector(4.5f),
                }
            );

            var slots = node.AddChild("Stock");
            for (var i = 0; i < StockSlots; i++)
                slots.AddChild("Slot", Quaternion.Euler(0, 96 + i * 24, 0).Rotate(Vector3.Forward * 2.8f)).LocalScale =
                    new Vector3(0.8f);
            node.Add(
                new ItemGeneratorVisual
                {
                    _itemGenerator = generator,
                    _outputPivotsContainer = slots,
                    _animation = node.Flights(),
                }
            );
            node.Add(
                new ItemGeneratorCapacityPresenter
                {
                    _itemGenerator = generator,
                    _viewPrefab = Badge(item),
                    // Low at its left, not high over it: over it, a well at the screen's right as he walked by
                    // set its stock in the counters' column a few rows under them, where it read as one more.
                    _viewAnchor = node.AddChild("Badge", BadgeAt),
                }
            );
            return generator;
        }

        /// <summary>Flies pieces in an arc over this node.</summary>
        public StorageAnimation Flights() =>
            parent.Add(
                new StorageAnimation
                {
                    _startPoint = parent,
                    _p1 = parent.AddChild("Arc 1", new(0, 5.5f, -1.5f)),
                    _p2 = parent.AddChild("Arc 2", new(0, 5.5f, 0)),
                    _followToTargetAnimation = parent.Add(
                        new ObjectFollowToTargetAnimation
                        {
                            _animationParameters = new(
                                0.45f,
                                RotateDuration: 0.6f,
                                IsNeedRotateOnAxis: new(true, true, false)
                            ),
                        }
                    ),
                }
            );
    }
}
