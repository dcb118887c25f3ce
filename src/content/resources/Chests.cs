/*
 * Assembles chests and the padlock of a gate from models, colliders and animations. Placed and
 * Treasure go through Standing, which makes the chest solid, and then add a detector for the
 * player; Falling gives its chest a shadow and a trigger instead. All of these end in Wire, which
 * joins model, animation and setup into a chest that has no parent yet. Chest then fills in a save
 * key and rewards and puts its chest in the scene, while Factory hands out blank ones by type.
 */
namespace Brinefall.Content;

/// <summary>Chests that stand on the isles, chests that fall from the sky, and the padlock of a gate.</summary>
internal static class Chests
{
    private const float Width = 2.6f;
    private const float Depth = 1.9f;
    /// <summary>
    /// Must reach past the solid body, 2.6 by 1.9 units, that keeps the player from the middle, or
    /// he could not come near enough to open the chest.
    /// </summary>
    private const float OpeningRange = 3.2f;
    private const int MostPieces = 8;

    extension(Node parent)
    {
        /// <summary>Opens once in a game. Opening it also advances the current task.</summary>
        public GameChest Chest(string key, Vector3 at, bool isRare, params (ItemName Item, int Amount)[] contents)
        {
            // The chest is complete before it joins the parent: key, rewards and pose are set
            // while it is still detached.
            var chest = Placed(isRare);
            chest.Setup.SaveKey = key;
            // The first number is capped and the second is the full amount: 50 of an item gives 8
            // and 50, while 3 gives 3 and 3.
            chest.Setup.Rewards =
            [
                .. contents.Select(entry => new TaskReward(
                    entry.Item,
                    Math.Min(entry.Amount, MostPieces),
                    entry.Amount
                )),
            ];
            (chest.Node.LocalPosition, chest.Node.LocalEulerAngles) = (at, Vector3.Up * 180);
            parent.AddChild(chest.Node);
            return chest;
        }

        /// <summary>Faces the camera; about 2 units tall at size 1.</summary>
        public LockAnimation Padlock(Vector3 at, float size = 1)
        {
            var node = parent.AddChild(
                new Node("Padlock")
                {
                    LocalPosition = at,
                    LocalScale = new(size),
                    LocalEulerAngles = Vector3.Up * 180,
                }
            );
            // Whole and broken lock hang on one node, so position, size and turn fit both. The
            // broken one starts hidden, and its slices are kinematic so that they keep their
            // places until they are set free.
            var sliced = node.AddChild(ChestArt.BrokenLock());
            sliced.SetActive(false);
            return node.Add(
                new LockAnimation
                {
                    _fullLock = node.Show(IconArt.Lock.Mesh),
                    _slicedLock = sliced,
                    _parts = [.. sliced.Children.Select(slice => slice.Add(new Rigidbody { IsKinematic = true }))],
                    _animationParameters = new()
                    {
                        ShakeDuration = 0.4f,
                        DelayBetweenShakeAnimation = 1.6f,
                        Strength = new(0.15f),
                        Vibrato = 12,
                        Randomness = 60,
                        IsFadeOut = true,
                        TargetScale = new(1.35f),
                        TargetScaleDuration = 0.35f,
                        ScaleEase = Ease.OutBack,
                        DelayBeforeDestroy = 0.45f,
                        ExplosionPower = 9,
                        ScaleDurationToZero = 0.7f,
                    },
                }
            );
        }
    }

    public static ChestFactory Factory() =>
        new()
        {
            _chests = new()
            {
                [ChestType.TutorChest] = Falling(ChestArt.Wooden()),
                [ChestType.QuestChest] = Falling(ChestArt.Royal()),
                [ChestType.GameChestBlue] = Placed(isRare: false),
                [ChestType.GameChestPurple] = Placed(isRare: true),
            },
        };

    /// <summary>A detached chest that a quest fills, and that opens when the player walks up to it.</summary>
    public static QuestChest Treasure()
    {
        var chest = Standing<QuestChest>(ChestArt.Amethyst(), VFXType.PurpleGameChest);
        chest._playerDetector = chest.Node.Detector(OpeningRange);
        return chest;
    }

    private static GameChest Placed(bool isRare)
    {
        var chest = isRare
            ? Standing<GameChest>(ChestArt.Amethyst(), VFXType.PurpleGameChest)
            : Standing<GameChest>(ChestArt.Sapphire(), VFXType.BlueGameChest);
        chest._playerDetector = chest.Node.Detector(OpeningRange);
        return chest;
    }

    private static T Standing<T>(ChestModel model, VFXType effect)
        where T : Chest, new() => Wire<T>(model, new GameChestAnimation(), model.Solid(Width, Depth), effect);

    private static TutorChest Falling(ChestModel model)
    {
        // The blot lies slightly above the ground so that the two do not flicker through each
        // other, and is unlit so that light does not change its tint.
        var shadow = model.AddChild("Shadow");
        var blot = shadow.Part("Blot", Vector3.Up * 0.04f, s => s.Disc(1.7f, Palette.Ink.WithAlpha(0.25f), 14));
        blot.Require<MeshRenderer>().Material = new Material(Shading.Unlit);
        var animation = new TutorChestAnimation
        {
            _shadow = shadow,
            _targetPositionY = 0,
            _showChestDuration = 0.3f,
            _fallOnGroundDuration = 0.8f,
            _waitingTimeAfterOpening = 0.9f,
        };
        return Wire<TutorChest>(model, animation, model.Trigger(Width, Depth), VFXType.Chest);
    }

    /// <summary>
    /// The animation arrives bare and gets its lid and spawn point here, before it is attached; the
    /// chest follows last, as it refers to the attached animation. The detector is left to the
    /// callers that want one.
    /// </summary>
    private static T Wire<T>(ChestModel model, ChestAnimation animation, Collider collider, VFXType effect)
        where T : Chest, new()
    {
        animation._chestTopPart = model.Lid;
        animation._rewardSpawnPoint = model.AddChild("Mouth", Vector3.Up * 1.3f);
        var setup = new ChestSetup
        {
            Name = model.Name,
            DeadRadius = 2.5f,
            SpawnRewardsRadius = 4.5f,
            VFXType = effect,
        };
        return model.Add(
            new T
            {
                Setup = setup,
                _animation = model.Add(animation),
                _collider = collider,
            }
        );
    }
}
