/*
 * Checks when a wall takes its price, when the chunk behind it opens and what of that is kept. All
 * but the camera chain test play on a small chart of two isles: the landing, and Next beyond it.
 * NextIsle makes the second isle, each test adds its own price, condition or furnishing, and
 * VisitChart builds the scene from both. Condition supplies the theory with a pair for each kind:
 * how to put the condition on the isle, and how to meet it in the running game.
 */
using static Brinefall.Game.Players.ItemName;
using static Brinefall.Tests.Isles;

namespace Brinefall.Tests;

public sealed class WallTests
{
    private const ChunksID Next = ChunksID.Nature1_2;

    private static bool IsPriceShown => Isles.IsPriceShown(ChunkOf(Next));

    [Theory]
    [InlineData("chunk")]
    [InlineData("task")]
    [InlineData("building")]
    [InlineData("feature")]
    [InlineData("kills")]
    [InlineData("guards")]
    public void A_wall_takes_nothing_until_its_condition_holds_and_then_needs_no_second_visit(string kind)
    {
        var (create, meet) = Condition(kind);
        // The two skeletons matter only to "kills" and "guards", but stand there for each kind.
        // They are kept well away from the wall, so that they don't distract the hero from paying.
        using var game = VisitChart(
            landing => landing.Foes(Bestiary.Skeleton, level: 0, (-9, -11), (9, -11)),
            () => [create(NextIsle(_ => { })).Costs((Res_Wood, 10))]
        );
        game.Give((Res_Wood, 10));
        StandAt(game, WallOf(Next));
        game.Run(2);
        // The price is on show and the wood is untouched, so it is the condition that holds the
        // payment back.
        Assert.Equal((10, true), (game.Held(Res_Wood), IsPriceShown));

        // Met while the hero stands at the wall. He is not moved afterwards, so the payment has to
        // start by itself, unlike at a level lock.
        meet();

        game.RunUntil(() => ChunkOf(Next).IsOpen, timeout: 5);
        Assert.Equal(0, game.Held(Res_Wood));
    }

    // At the outer edge of the marks, where one stands whose body is seen inside them.
    [Fact]
    public void A_wall_takes_its_price_from_one_who_stands_at_the_outer_edge_of_its_marks()
    {
        using var game = VisitChart(_ => { }, () => [NextIsle(_ => { }).Costs((Res_Wood, 10))]);
        game.Give((Res_Wood, 10));
        StandAt(game, WallOf(Next), away: 4.2f);
        game.RunUntil(() => ChunkOf(Next).IsOpen, timeout: 5);
    }

    // A zone that goes with its scene leaves reach as it goes, and the hero's states hear of it.
    [Fact]
    public void A_wall_zone_that_goes_with_its_scene_is_told_gone_from_reach()
    {
        using var game = VisitChart(_ => { }, () => [NextIsle(_ => { }).Costs((Res_Wood, 10))]);
        StandAt(game, WallOf(Next));
        game.Run(1);
        // Makes sure that the zone really is in reach first; otherwise its departure could not be
        // counted.
        var zone = Assert.IsType<DestroyableWallInteractionZone>(game.Hero.CurrentInteractable);
        var departures = 0;
        // Counts this zone alone, as the hero may lose others on the way. One departure is
        // expected: neither a silent loss nor a double report.
        game.Hero.Get<InteractionsHandler>().InteractionRemoved += gone => departures += gone == zone ? 1 : 0;

        game.Travel(SceneName.City_Preview);

        Assert.Equal(1, departures);
        Assert.NotEqual(zone, game.Hero.CurrentInteractable);
    }

    [Fact]
    public void A_free_chunk_opens_whatever_its_conditions_say()
    {
        // Cannot hold in this test, because the chart is played in the very scene it excludes. The
        // assertion below confirms it, so the opening can't be due to a condition that was met.
        var never = new IsCurrentSceneIsNot { _desiredSceneName = SceneName.Main_2 };
        using var game = VisitChart(_ => { }, () => [NextIsle(_ => { }).When(never)]);
        Assert.False(never.CanUnlock());

        StandAt(game, WallOf(Next));

        game.RunUntil(() => ChunkOf(Next).IsOpen, timeout: 3);
    }

    [Fact]
    public void A_chunk_opens_once_though_the_payer_is_gone_at_once_and_it_is_asked_again()
    {
        // A price with a fraction: 4 wood covers 3.5.
        using var game = VisitChart(_ => { }, () => [NextIsle(Den).Costs((Res_Wood, 3.5))]);
        var openings = 0;
        Services.Signals.Subscribe<ChunkOpening>(_ => openings++);
        game.Give((Res_Wood, 4));
        StandAt(game, WallOf(Next));
        // Stops at the moment the chunk may open but has not done so yet. The absence of pursuers
        // confirms it, and only then is the payer taken away.
        game.RunUntil(ChunkOf(Next).CanOpen);
        Assert.Null(Scenes.Find<Pursuer>());

        game.Hero.SetPosition(new Vector3(0, 0, -8));
        game.Run(2);
        // Asks again for a chunk that is open by now. The count must stay at one.
        ChunkOf(Next).Open();

        Assert.Equal(1, openings);
        Assert.Empty(Scenes.FindAll<DestroyableWall>());
        Assert.NotNull(Scenes.Find<Pursuer>());

        // Hangs the pack on the chunk and switches off its own start, so that pursuers can appear
        // only through the opening.
        static void Den(Islet isle) =>
            (isle.Chunk._extensionComponents._enemySpawner = isle.Node.PursuerPack(Islet.FarLeft))._autoStart = false;
    }

    [Fact]
    public void A_site_on_a_chunk_appears_with_it_and_keeps_its_payments_and_then_its_building()
    {
        using var game = VisitChart(
            _ => { },
            () =>
                [
                    NextIsle(isle => isle.FireToBuild(EntityType.Building_CaveFire, Islet.FarRight, (Res_Wood, 10)))
                        .Costs((Res_Stone, 1)),
                ]
        );
        // The site belongs to the closed chunk and must not be there before it opens.
        Assert.Null(Scenes.Find<BuildingSite>());
        ChunkOf(Next).Open();
        game.Run(1);
        Pay(4);
        Return();
        // Of 10 wood, 4 were paid before the restart, so 6 are still owed and nothing is built
        // yet.
        Assert.Equal((6, null), (game.Find<BuildingSite>().GetCurrentPrice(Res_Wood), Scenes.Find<HealingArea>()));

        Pay(6);
        game.RunUntil(() => Scenes.Find<HealingArea>() is not null, timeout: 5);
        Return();

        Assert.NotNull(Scenes.Find<HealingArea>());
        // The finished building comes back from the save in place of its site, not beside it.
        Assert.Null(Scenes.Find<BuildingSite>());

        // Waits until all the wood is gone, so the amount must not exceed what the site still
        // wants: 4, then the remaining 6.
        void Pay(int wood)
        {
            game.Give((Res_Wood, wood));
            game.WalkTo<BuildingSite>();
            game.RunUntil(() => game.Held(Res_Wood) == 0);
        }

        // The restart drops what was only in memory; what the scene shows afterwards comes from
        // the save.
        void Return()
        {
            game.Restart();
            game.Travel(SceneName.Main_2);
        }
    }

    [Fact]
    public void The_camera_chain_builds_its_fire_for_nothing_and_for_good()
    {
        using var game = Visit(SceneName.Main, ChunksID.C2);
        ChunkOf(ChunksID.C3).Open();
        // Long enough for the chain to run out, which the next line confirms. No resources were
        // given, so the fire can't have been paid for.
        game.Run(5);
        Assert.False(game.Find<TutorPathFinder>().IsWorkingAnimation);

        game.Restart();
        game.Travel(SceneName.Main);

        Assert.NotNull(ChunkOf(GreenIslesChart.Gift).Node.GetInChildren<HealingArea>());
    }

    private static Isle NextIsle(Action<Islet> furnish) =>
        new Isle(Next, BiomeType.Nature, 0, 1, furnish).From(ChunksID.Nature1_1);

    private static (Func<Isle, Isle> Create, Action Meet) Condition(string kind)
    {
        return kind switch
        {
            "chunk" => (
                When(() => new ChunkUnlocked { _desiredChunkID = ChunksID.B1 }),
                () => Services.Data.ChunksModel.Set(new Chunk(ChunksID.B1, [], isActive: true), [])
            ),
            "task" => (When(() => new CompletedTutorTask { DesiredTutorId = 1 }), () => TutorUtils.CompleteTask(1)),
            "building" => (
                When(() => new EntityBuyCondition { DesiredEntityType = EntityType.Machine_Stone }),
                () => Services.Data.MachineModel.BuildEntity(EntityType.Machine_Stone)
            ),
            "feature" => (
                When(() => new UnlockedGameExtension { _desiredGameExtension = GameExtension.Bonuses }),
                () => Services.Get<GameExtensionService>().UnlockGameExtension(GameExtension.Bonuses)
            ),

            // Each death counts twice, so the count passes the goal without ever being it.
            "kills" => (
                When(() =>
                    new EnemiesDieCondition
                    {
                        _enemySkinTypes = [EnemySkinType.Skeleton, EnemySkinType.Skeleton],
                        _desiredCount = 3,
                    }
                ),
                KillAll
            ),
            _ => (isle => isle.WhenCleared(0, 0), KillAll),
        };

        // Takes a function, so that the condition is created only when the chart is built, not
        // when the test picks its kind.
        static Func<Isle, Isle> When(Func<IUnlockCondition> condition) => isle => isle.When(condition());

        // Kills by damage instead of removing the nodes as Clear does, because the conditions need
        // real deaths. For "kills", two skeletons counted twice take the count from 0 to 2 to 4,
        // past the goal of 3.
        static void KillAll() => Scenes.FindAll<Enemy>().ForEach(enemy => enemy.TakeDamage(1e6));
    }
}
