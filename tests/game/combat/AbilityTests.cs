/*
 * Checks how enemies and pursuers cast: timing, the order and choice of abilities, overlapping
 * casts, interruption and the placement of shots. Some tests watch a ready-made enemy, while
 * others build abilities whose action is a recorder, so the list of recorded damages tells which
 * ability struck and when in the order. Pursuer tests fit their own caster to a spawned pursuer
 * and must initialise it with abilities before asking it for a spell.
 */
namespace Brinefall.Tests;

public sealed class AbilityTests
{
    [Fact]
    public void A_cast_takes_the_times_of_its_setup_and_stopping_it_takes_the_warning_away()
    {
        using var game = Arena.Against("Golem");
        // Heals the hero after each hit, so that he outlives the wait for a second cast.
        game.Wounds();
        var golem = game.Find<Enemy>();
        var listener = golem.AbilityCaster._abilityEventListener;
        var (began, ended) = (0f, 0f);
        listener.PreparationStarted += () => began = Time.Now;
        listener.PreparationEnded += () => ended = Time.Now;

        game.RunUntil(() => ended > 0);
        Assert.Equal(1, ended - began, 0.06);

        // A start later than the last end means that a further preparation is under way, and the
        // indicator shows that its warning is out. The golem is thus killed in mid-cast.
        game.RunUntil(() => began > ended && Scenes.Find<IndicatorHandler>() is not null);
        golem.TakeDamage(1000);
        game.Step(2);
        Assert.Null(Scenes.Find<IndicatorHandler>());
        // The cast must also hand back the animation speed, or it would stay changed after the
        // interruption.
        Assert.Equal(1, golem.EnemyComponents.Animation.Animator.GetFloat("AnimationSpeed"));
    }

    [Fact]
    public void Attack_chains_go_round_in_order()
    {
        var blows = new Recorder();
        // Moves share clip and timing and differ only in damage, which therefore serves as their
        // name in the record.
        Move Blow(int damage) => new(EnemyClips.Cast, damage, 0.1f, null, blows);
        using var game = TestGame.Start(yard =>
        {
            var setup = new EnemyCharacterSetup
            {
                DefaultHealth = 10,
                DefaultMoveSpeed = 5,
                AttackRadius = 15,
                DetectRadius = 15,
                MaxChaseDistance = 15,
                EnemyWeaponLeftHand = Arms.EmptyHand,
                EnemyWeaponRightHand = Arms.EmptyHand,
                MoveSetSetup = Moves.Chains((0.5f, [Blow(1), Blow(2)]), (0, [Blow(3)])),
            };
            yard.World.Foe(Bestiary.Skeleton with { Setup = setup }, "foe", Arena.Post);
        });

        game.RunUntil(() => blows.Damages.Count == 5);

        // The first chain gives 1 and 2, the second gives 3, and then the round starts over with 1
        // and 2.
        Assert.Equal([1, 2, 3, 1, 2], blows.Damages);
    }

    [Fact]
    public void A_pursuers_caster_honours_weights_cooldowns_and_death()
    {
        using var game = TestGame.Start(yard => yard.World.PursuerPack(new(25, 0, 25), count: 1));
        var (pursuer, caster) = PursuerCaster(game);
        var blows = new Recorder();
        caster.Init(
            new PursuerAbilityContainerSetup
            {
                AbilitySetups = [Spell(blows, 1, chance: 1, cooldown: 5), Spell(blows, 2, chance: 0, cooldown: 0)],
            },
            pursuer
        );
        // Waits as long as the longer cooldown, so the first spell is ready even if its cooldown
        // counts from initialisation.
        game.Run(5);

        for (var cast = 0; cast < 2; cast++)
        {
            // The first pass picks spell 1, as spell 2 has no weight. In the second, spell 1 is
            // still cooling down for 5 s, so spell 2 is taken despite its chance of 0.
            Assert.NotNull(caster.UseSpell());
            game.RunUntil(() => !caster.IsAbilityProcessed);
        }

        pursuer.TakeDamage(100);
        // A dead pursuer gets null instead of a cast, and nothing more is recorded.
        Assert.Null(caster.UseSpell());
        Assert.Equal([1, 2], blows.Damages);
    }

    [Fact]
    public void A_cast_asked_for_while_another_runs_leaves_the_first_to_strike_too()
    {
        using var game = TestGame.Start(yard => yard.World.PursuerPack(new(25, 0, 25), count: 1));
        var (pursuer, caster) = PursuerCaster(game);
        var blows = new Recorder();
        caster.Init(
            new PursuerAbilityContainerSetup { AbilitySetups = [Spell(blows, 1, chance: 1, cooldown: 0)] },
            pursuer
        );
        game.Run(1);

        Assert.NotNull(caster.UseSpell());
        // Asked for with no frame in between, so the first cast is still preparing. Both have to
        // strike, which gives two entries of 1.
        Assert.NotNull(caster.UseSpell());
        game.RunUntil(() => !caster.IsAbilityProcessed);

        Assert.Equal([1, 1], blows.Damages);
    }

    /// <summary>
    /// Adds a caster to the pursuer's node and a new event listener to the node of his animator.
    /// The caster comes back without abilities, so the caller has to initialise it.
    /// </summary>
    private static (Pursuer, PursuerAbilityCaster) PursuerCaster(TestGame game)
    {
        var pursuer = game.Find<Pursuer>();
        var animator = pursuer.EnemyComponents.Animation.Animator;
        var caster = pursuer.Node.Add(
            new PursuerAbilityCaster
            {
                _animator = animator,
                _abilityEventListener = animator.Node.Add<AbilityEventListener>(),
            }
        );
        return (pursuer, caster);
    }

    /// <summary>
    /// Short timings of 0.1 s keep casts brief, and the damage identifies the spell in the
    /// recorder.
    /// </summary>
    private static PursuerAbilitySetup Spell(Recorder blows, float damage, float chance, float cooldown) =>
        new()
        {
            AbilityAnimation = EnemyClips.Cast,
            AbilityDataSetup = new()
            {
                Damage = damage,
                StartAttackTime = 0.1f,
                PreparationAttackTime = 0.1f,
            },
            AbilityStartedActions = new() { AbilityActions = [blows] },
            ChanceToUse = chance,
            CooldownAbility = cooldown,
        };

    [Fact]
    public void A_straight_shot_leaves_with_the_placement_of_its_hand()
    {
        using var game = Arena.Against("Mage");
        game.Wounds();
        var hand = game.Find<Enemy>().EnemyWeaponRightHand;
        // Falls back to the hand's own node if the weapon is not a ranged one or names no spawn
        // position.
        var muzzle = (hand as RangeEnemyWeapon)?.SpawnProjectilePosition ?? hand.Node;

        game.RunUntil(() => Scenes.Find<DamagedProjectileLogic>() is not null, timeout: 20);

        var shot = Scenes.Find<DamagedProjectileLogic>()!.Node;
        // A quaternion and its negative describe the same rotation, so the dot product is compared
        // without its sign; 1 means equal.
        Assert.Equal(1, MathF.Abs(Quaternion.Dot(muzzle.Rotation, shot.Rotation)), 0.001);
        // Without a parent the shot does not follow the hand once it has left.
        Assert.Null(shot.Parent);
    }

    /// <summary>
    /// Implements both action interfaces, so the same recorder works for ordinary enemies and for
    /// pursuers. It does no harm to the hero and just notes the damage in order of execution.
    /// </summary>
    private sealed class Recorder : IAbilityAction, IPursuerAbilityAction
    {
        public List<float> Damages { get; } = [];

        public void ExecuteAction(Node castPoint, Enemy abilityCaster, AbilityDataSetup baseAbilitySetup) =>
            Damages.Add(baseAbilitySetup.Damage);

        public void ExecuteAction(Node castPoint, Pursuer abilityCaster, AbilityDataSetup baseAbilitySetup) =>
            Damages.Add(baseAbilitySetup.Damage);
    }
}
