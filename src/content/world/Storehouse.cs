namespace Brinefall.Content;

/// <summary>The shed that workers fill and the player empties.</summary>
internal static class Storehouse
{
    /// <summary>
    /// 8 by 8 units, used from the front. The shed and the barrels beside its marks stand in <paramref name="yard"/>,
    /// which may show them before the storage opens, so that the ways past it go round it from the first.
    /// </summary>
    public static Storage Storage(this Node parent, Vector3 at, Node? yard = null)
    {
        var node = parent.AddChild("Storage", at);
        var shelter = yard?.AddChild("Storage shed", at) ?? node;
        var shed = shelter.AddChild(OutbuildingArt.Storage());
        shed.LocalEulerAngles = new(0, 180, 0);
        shed.Solids.ForEach(solid => shed.Solid(solid.Size.X, solid.Size.Z, solid.Center.Flat));
        node.AddChild("Marker").Add(new ObjectFinder { _entity = EntityType.Building_Storage });

        var front = new Vector3(0, 0, -3.6f);
        node.Trigger(width: 2, depth: 1.5f).Center += front;
        var storage = node.Add(
            new Storage
            {
                Timer = node.Add<Game.Utils.Timer>(),
                // Beside the rest, clear of the barrels: a worker waiting there to unload into a full shed held one
                // between himself, a barrel and the shed.
                NpcInteraction = node.AddChild("Unloading", new(4.6f, 0, -5.4f)),
                ChillPoint = node.AddChild("Rest", new(5.5f, 0, -4.5f)),
                _resourceTransfer = node.Add<ResourceTransfer>(),
                _storageView = View(node, node.Detector(5, front)),
                _animation = node.Add(
                    new StorageAnimation
                    {
                        _startPoint = node.AddChild("Shelf", new(0, 2, 0)),
                        _p1 = node.AddChild("Arc start", new(0, 6, -1)),
                        _p2 = node.AddChild("Arc end", new(0, 6, -3)),
                        _followToTargetAnimation = node.Add<ObjectFollowToTargetAnimation>(),
                    }
                ),
            }
        );
        node.StandingMark(storage, front, new(4, 3.4f));
        // A barrel at either side of the marks, against the shed: the ways along its front passed over the marks.
        foreach (var side in (ReadOnlySpan<float>)[-2.7f, 2.7f])
        {
            var barrel = shelter.AddChild("Barrel", new(side, 0, -4.7f));
            barrel.Show(PropArt.Barrel, default, side * 20);
            barrel.Solid(0.7f);
        }
        return storage;
    }

    private static StorageView View(Node node, PlayerDetector detector)
    {
        // Low over the shed's right side, so that its panel, kept clear of one on the pad, goes beside him and not over
        // the pad; higher, it stood under the HUD's counters on a wide screen and read as more of them.
        var sign = node.AddChild("Sign", new(3.5f, 3.5f, 1));
        return node.Add(
            new StorageView
            {
                _playerDetector = detector,
                _uiButtonSpawnPoint = node.AddChild("Button", new(4, 3.5f, -2)),
                _uiButtonSpawner = node.UpgradeButtonSpawner(),
                _worldSpaceInventoryView = node.Add(
                    new WorldSpaceInventoryView { _uiWindowSpawnPoint = sign, _uiWindowSpawner = sign.WindowSpawner() }
                ),
                _worldSpaceInventoryCapacityView = node.Add(
                    new WorldSpaceInventoryCapacityView
                    {
                        _capacityViewPrefab = WorldUi.Capacity,
                        _capacityViewSpawnPoint = sign,
                        _uiWindowAnimation = node.Add<UIWindowAnimation>(),
                        _capacityIcon = IconArt.Backpack.Icon,
                    }
                ),
            }
        );
    }
}
