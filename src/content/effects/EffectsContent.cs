/*
 * Makes one template effect for each VFXType and hands them all to the game's effect factory as a
 * dictionary. Install registers the setup; when its lambda runs, Template is called once per enum
 * value, gets the emitter from Build, names it, and marks it for the pool if it does not loop.
 * Build is the table to edit when a type needs another look. A type without an arm there still
 * gets a dictionary entry, with null as its value.
 */
using static Brinefall.Content.Palette;

namespace Brinefall.Content;

/// <summary>The effect that the game gets for each <see cref="VFXType"/>.</summary>
internal static class EffectsContent
{
    /// <summary>
    /// The keys come from the enum itself, so a new VFXType gets an entry without a change here.
    /// Two enum names with the same number would come up as the same key twice, and ToDictionary
    /// throws on a duplicate.
    /// </summary>
    public static void Install() =>
        Setups.Register(() =>
            new VFXFactorySetup { _vfxContainer = Enum.GetValues<VFXType>().ToDictionary(type => type, Template) }
        );

    /// <summary>Makes copies of the effect go back to the pool when they have played out.</summary>
    public static ParticleEmitter Pooled(this ParticleEmitter effect)
    {
        // The handler goes on the emitter's own node. Nothing here checks for one already present,
        // so call this once per effect; Template has already done it for those that it returns and
        // that do not loop.
        effect.Node.Add<PooledVFXCallbackHandler>();
        return effect;
    }

    /// <summary>An effect that loops is taken back by whoever spawned it.</summary>
    private static ParticleEmitter? Template(VFXType type)
    {
        var effect = Build(type);
        // Does nothing when Build gave null. Otherwise the node takes the type's name, so the
        // template for VFXType.Coin is called "Coin".
        effect?.Node.Name = type.ToString();
        // The pattern fails for null as well as for a looping effect, so both are returned as they
        // are. What decides is the emitter's Style.Loops, not the class that built it: an effect
        // changed to loop drops out of pooling by itself, and its spawner then has to take it
        // back.
        return effect is { Style.Loops: false } ? effect.Pooled() : effect;
    }

    /// <summary>
    /// Each arm has to give an emitter of its own, even where two types share a recipe, as Chest
    /// and EquipmentCollected do. Template renames what it gets and may add a handler, so a shared
    /// emitter would keep only the later name and carry two handlers. Colours do not always follow
    /// the type's name: IronHit uses Copper, while Steel belongs to SilverOreHit. A type missing
    /// from the table falls through to null without an error.
    /// </summary>
    private static ParticleEmitter? Build(VFXType type) =>
        type switch
        {
            VFXType.WoodHit => Effects.WoodHit(),
            VFXType.StoneHit => Effects.StoneHit(),
            VFXType.SandHit => Effects.SandHit(),
            VFXType.EnemyHit => Effects.EnemyHit(),
            VFXType.IronHit => Effects.OreHit(Copper),
            VFXType.SilverOreHit => Effects.OreHit(Steel),
            VFXType.GoldOreHit => Effects.OreHit(Gold),
            VFXType.ObsidianOreHit => Effects.OreHit(Coal),
            VFXType.CrystalHit => Effects.CrystalHit(),
            VFXType.Crystal2Hit => Effects.CrystalHit(Diamond),
            VFXType.PurpleCrystalHit => Effects.CrystalHit(Purple),
            VFXType.OrbAtlarHit => Effects.CrystalHit(Rune),
            VFXType.TotemHit => Effects.Hit(Relics.Sandstone, Teal),
            VFXType.SlimeHit => Effects.Hit(Goblin, Green),
            VFXType.LavaTreeHit => Effects.Hit(Coal, Relics.Magma),
            VFXType.ZavaduGrassHit => Effects.PlantHit(),
            VFXType.SwampFlowerHit => Effects.PlantHit(Pine, Purple),
            VFXType.StrawberryHit => Effects.PlantHit(Leaf, Red),
            VFXType.FruitTreeHit => Effects.PlantHit(Green, Yellow),
            VFXType.CarrotHit => Effects.PlantHit(Leaf, Orange),
            VFXType.LotusHit => Effects.PlantHit(Pink, Cream),

            VFXType.BonePart => Effects.Crumbs(Bone),
            VFXType.SandPart => Effects.Crumbs(CutWood),
            VFXType.CrystalPart => Effects.Crumbs(Palette.Ice),
            VFXType.StonePart => Effects.Crumbs(Stone),
            VFXType.WoodPart => Effects.Crumbs(Bark),
            VFXType.IronPart => Effects.Crumbs(Copper),
            VFXType.HealthBottlePart => Effects.Sparkle(Pink),
            VFXType.Coin => Effects.Sparkle(Gold),
            VFXType.Experience or VFXType.ExpCollected => Effects.Sparkle(Goblin),
            VFXType.ExperienceDropping => Effects.Crumbs(Goblin),
            VFXType.ItemCollected => Effects.Sparkle(),
            VFXType.EssenceCollected => Effects.Sparkle(Rune),
            VFXType.GoldCoinBlast => Effects.CoinBurst(),

            VFXType.Chest or VFXType.EquipmentCollected => Effects.Treasure(),
            VFXType.PurpleGameChest => Effects.Treasure(Purple),
            VFXType.BlueGameChest => Effects.Treasure(Diamond),
            VFXType.LvlUp => Effects.Ascent(),
            VFXType.LvlUpNova => Effects.Nova(),
            VFXType.UpgradeCrystalEffect => Effects.Ascent(Diamond),
            VFXType.Building => Effects.Raising(),
            VFXType.PortalOpening => Effects.Nova(Rune, 4),
            VFXType.ChunkOpening => Effects.Nova(Color.White, 10),

            VFXType.Dust => Effects.Dust(),
            VFXType.Puff => Effects.Puff(),
            VFXType.Sparks => Effects.SparkBurst(),
            VFXType.Explosion1 => Effects.Explosion(),
            VFXType.LockExplosion => Effects.Explosion(1.8f),
            VFXType.DeliverymanPoofVFX => Effects.Poof(),
            VFXType.WizardTeleportVFX => Effects.Poof(Purple),
            VFXType.MeatDie => Effects.Poof(Pink),
            VFXType.WallDestroyingMain1 => Effects.Collapse(Stone, 4.5f),
            VFXType.WallDestroyingMain2 => Effects.Collapse(Relics.Sandstone, 4.5f),
            VFXType.TreeDestroy => Effects.TreeFall(),
            VFXType.IceDestroy => Effects.IceBreak(),
            VFXType.DropsOfWater => Effects.Splash(),
            VFXType.WaterWave => Effects.Ripple(),

            VFXType.LockCharge => Loops.Fizz(),
            VFXType.PlaceShining => Loops.Shining(),
            VFXType.HealArea => Loops.Shining(Goblin, 3.5f),
            VFXType.EnemyCatchArea => Loops.Shining(Materials.Danger, 1),
            _ => null,
        };
}
