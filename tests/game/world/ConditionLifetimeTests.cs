/*
 * Guards against event handlers that outlive their scene or their use. The progress models live on
 * while scenes come and go, so a condition that forgets to unsubscribe would pile up on them.
 * Reflection counts the handlers on five model events, and the tests compare these counts before
 * and after travelling, subscribing and meeting a condition.
 */
using System.Reflection;

namespace Brinefall.Tests;

public sealed class ConditionLifetimeTests
{
    private static readonly SceneName[] Round = [SceneName.Main, SceneName.City_Preview, SceneName.Prison];

    [Fact]
    public void Travelling_to_and_fro_leaves_the_progress_models_with_no_more_listeners_than_before()
    {
        using var game = TestGame.Start();
        // The first round builds whatever lives for the rest of the game.
        foreach (var scene in Round)
            game.Travel(scene);
        var before = Listeners();

        // Several rounds, so that even a single handler left behind per visit adds up. Each round
        // ends in the same scene as the first, which keeps the counts comparable.
        for (var round = 0; round < 3; round++)
        {
            foreach (var scene in Round)
                game.Travel(scene);
        }

        Assert.Equal(before, Listeners());
    }

    public static TheoryData<string> Kinds => ["chunk", "task", "building", "feature", "level"];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_condition_listens_to_its_model_only_while_it_is_heard_and_still_answers_when_asked(string kind)
    {
        using var game = TestGame.Start();
        var (create, meet) = Condition(kind);
        // Two separate conditions on the same model: one gets a listener and the other never does.
        IUnlockCondition heard = create(),
            unheard = create();
        var bare = Listeners();

        heard.Init();
        unheard.Init();
        Assert.False(heard.CanUnlock() || unheard.CanUnlock());
        // Init alone must not subscribe to the model; only the first listener may cause that.
        Assert.Equal(bare, Listeners());

        var calls = 0;
        Action count = () => calls++;
        heard.ConditionExecuted += count;
        Assert.NotEqual(bare, Listeners());
        // Removing the last listener must also take the condition off its model, and adding one
        // again must put it back.
        heard.ConditionExecuted -= count;
        Assert.Equal(bare, Listeners());
        heard.ConditionExecuted += count;

        meet();

        // The one nobody listened to learns of the change when it is asked.
        Assert.Equal((1, true, true), (calls, heard.CanUnlock(), unheard.CanUnlock()));
        // Once met, the condition lets go of its model by itself, although the test's handler is
        // still attached to it.
        Assert.Equal(bare, Listeners());
        heard.ConditionExecuted -= count;
    }

    /// <summary>
    /// Gives a factory for one kind of condition and the action that fulfils it. Any name not
    /// listed, such as "level", falls to the last arm, which asks for one level more than the hero
    /// has.
    /// </summary>
    private static (Func<IUnlockCondition> Create, Action Meet) Condition(string kind) =>
        kind switch
        {
            "chunk" => (
                () => new ChunkUnlocked { _desiredChunkID = ChunksID.Lava1_3 },
                () => Services.Data.ChunksModel.Set(new Chunk(ChunksID.Lava1_3, [], isActive: true), [])
            ),
            "task" => (() => new CompletedTutorTask { DesiredTutorId = 1 }, () => TutorUtils.CompleteTask(1)),
            "building" => (
                () => new EntityBuyCondition { DesiredEntityType = EntityType.Machine_Stone },
                () => Services.Data.MachineModel.BuildEntity(EntityType.Machine_Stone)
            ),
            "feature" => (
                () => new UnlockedGameExtension { _desiredGameExtension = GameExtension.Premshop },
                () => Services.Get<GameExtensionService>().UnlockGameExtension(GameExtension.Premshop)
            ),
            _ => (
                () => new PlayerHasEnoughLvl { DesiredLvl = Services.Data.PlayerModel.GetLVL() + 1 },
                () => Services.Data.PlayerModel.SetLVL(Services.Data.PlayerModel.GetLVL() + 1)
            ),
        };

    /// <summary>
    /// A tuple compares by value, so one Equal covers all five events, and a failure shows which of
    /// them changed.
    /// </summary>
    private static (int Tasks, int Buildings, int Chunks, int Levels, int Features) Listeners() =>
        (
            Count(Services.Data.TasksModel, nameof(TasksModel.TaskCompleted)),
            Count(Services.Data.MachineModel, nameof(MachineModel.EntityBuilt)),
            Count(Services.Data.ChunksModel, nameof(ChunksModel.Opened)),
            Count(Services.Data.PlayerModel, nameof(PlayerModel.ChangingLVL)),
            Count(Services.Get<GameExtensionService>(), nameof(GameExtensionService.GameExtensionUnlocked))
        );

    /// <summary>
    /// An event declared without accessors keeps its handlers in a private field of the same name,
    /// which is null while there are none and then counts as 0. The field is found only if the
    /// owner's own class declares the event, as private fields of a base class are not returned.
    /// </summary>
    private static int Count(object owner, string eventName) =>
        (
            owner.GetType().GetField(eventName, BindingFlags.Instance | BindingFlags.NonPublic)?.GetValue(owner)
            as Delegate
        )
            ?.GetInvocationList()
            .Length ?? 0;
}
