/*
 * Builds the walking people of the harbour: townspeople who visit haunts and the giver of basement
 * quests. Both get their walking body from Ambler and a behaviour tree that does not start by
 * itself. Rounds loops through picking a haunt, walking there, turning and acting; GivingQuests
 * picks the first branch that fits the quest's state. The trees reach the people's data by names
 * given as strings, so those names and the components must be changed together.
 */
using static Brinefall.Content.Walkers;
using static Brinefall.Engine.Trees;
using static Brinefall.Game.Npc.GameSteps;

namespace Brinefall.Content;

/// <summary>People who go from haunt to haunt, and the keeper of the basement. The harbour's root sets them going.</summary>
internal static class Townsfolk
{
    /// <summary>
    /// Passed to each walk in both trees by name, so the compiler will not catch a mismatch.
    /// </summary>
    private const string Movement = "_movementType";

    /// <summary>
    /// The figure is used three times: for the body, for the steering and for the animation that
    /// plays a haunt's clips, so all three must get the same one.
    /// </summary>
    public static CityNpc Townsperson(this Node parent, int look, Vector3 at)
    {
        var figure = VillagerArt.Townsperson(look);
        var agent = parent.Ambler(figure, at);
        var body = agent.Node;
        var person = body.Add(
            new CityNpc
            {
                _npcMovement = agent.Steered(figure),
                _behaviorTree = body.Add(new BehaviourTree { StartWhenEnabled = false, Root = Rounds() }),
                _componentContainerLinker = body.Add(
                    new ComponentContainerLinker
                    {
                        _linkedComponents = [body.Add(new Animation { _animator = figure.Animator })],
                    }
                ),
            }
        );
        // Set after the person is made, because both actions point back to the person, who cannot
        // be named inside the initializer that creates it.
        person._findFreeCityPointAction = new() { _cityNpc = person };
        person._interactWithCityNpcPointAction = new() { _cityNpc = person };
        return person;
    }

    /// <summary>A walkable spot where a townsperson stands facing <paramref name="yaw"/> and plays the clip.</summary>
    public static BaseCityNpcPoint Haunt(
        this Node parent,
        Vector3 at,
        float yaw,
        AnimationClip clip,
        float seconds = 7,
        params IUnlockCondition[] opensWith
    )
    {
        var spot = parent.AddChild("Haunt", at);
        spot.LocalEulerAngles = new(0, yaw, 0);
        // The cooldown is the action's time plus 3 seconds, so the default of 7 gives 10 and a
        // longer clip keeps the same margin. The unlock conditions are copied into a new
        // collection; with none given it is empty.
        return spot.Add(
            new CityNpcPointWithActionDuration
            {
                _actionDuration = seconds,
                _cooldownToUsePoint = seconds + 3,
                _cityNpcActions = [new NpcPlayAnimation { _animationClip = clip }],
                _unlockConditions = [.. opensWith],
            }
        );
    }

    /// <summary>Gives quests once <paramref name="requires"/> is built; the root tells it where to stand.</summary>
    public static NpcBasementQuestGiver QuestGiver(this Node parent, Vector3 at, EntityType requires = EntityType.None)
    {
        var figure = VillagerArt.QuestGiver();
        var agent = parent.Ambler(figure, at);
        var body = agent.Node;
        // Hangs 6.6 above the body's origin and turns to the camera. The two icon actions below
        // share this renderer and swap its picture, so one sign serves for both an offer and a
        // quest under way.
        var sign = body.AddChild("Sign", new(0, 6.6f, 0))
            .Add(
                new SpriteRenderer
                {
                    Sprite = IconArt.Exclamation.Icon,
                    Size = new(2.4f),
                    FacesCamera = true,
                }
            );
        // Starts at no size, so the sign is unseen until _showTaskInfo grows it to full size over
        // 0.3 seconds; _hideTaskInfo brings it back to zero.
        sign.Node.LocalScale = Vector3.Zero;

        // The two status lists overlap: wait_to_receive_finish_reward counts as completed and as
        // in process. The tree therefore has to test for completion first, as GivingQuests does;
        // with the two branches swapped, a finished quest would be taken for a running one and the
        // reward branch would not be reached.
        return body.Add(
            new NpcBasementQuestGiver
            {
                _npcMovement = agent.Steered(figure),
                _behaviorTree = body.Add(new BehaviourTree { StartWhenEnabled = false, Root = GivingQuests() }),
                _componentContainerLinker = body.Add<ComponentContainerLinker>(),
                _playerIsNearbyCondition = new() { _basePoint = body, _desiredDistance = 4.5f },
                _canGiveBasementQuest = new() { _entityBuyCondition = new() { DesiredEntityType = requires } },
                _completedBasementQuestCurrentStatusCondition = new()
                {
                    _basementQuestWorkingStatus = [BasementQuestWorkingStatus.wait_to_receive_finish_reward],
                },
                _precessingBasementQuestCurrentStatusCondition = new()
                {
                    _basementQuestWorkingStatus =
                    [
                        BasementQuestWorkingStatus.received,
                        BasementQuestWorkingStatus.in_progress,
                        BasementQuestWorkingStatus.wait_to_receive_finish_reward,
                    ],
                },
                _giveQuestIcon = new() { _spriteRenderer = sign, _newTexture = IconArt.Exclamation.Icon },
                _waitEndQuestIcon = new() { _spriteRenderer = sign, _newTexture = IconArt.Scroll.Icon },
                _showTaskInfo = new()
                {
                    _animatedTransform = sign.Node,
                    _desiredScale = Vector3.One,
                    _time = 0.3f,
                },
                _hideTaskInfo = new()
                {
                    _animatedTransform = sign.Node,
                    _desiredScale = Vector3.Zero,
                    _time = 0.3f,
                },
            }
        );
    }

    /// <summary>
    /// Shared by the townspeople and the quest giver, so a new speed here changes both. The clip
    /// set is replaced before the figure is handed to Walker.
    /// </summary>
    private static NavAgent Ambler(this Node parent, Figure figure, Vector3 at)
    {
        // Their top speed is a walk, so that is what the animator's run must show.
        figure.Animator.ClipSet = new ClipSet(Gaits.Walk.Named("Run"));
        return parent.Walker(figure, at, speed: 3.5f);
    }

    // A haunt that cannot be reached is visited from afar, since only a visit frees it.
    private static TreeTask Rounds() =>
        Forever(
            Perform("_findFreeCityPointActions"),
            Race(WalkTo(CityNpc.MoveTarget, Movement, "_whoWasMove", within: 0.6f), Pause(30)),
            Pause(0.2f),
            FaceAs(CityNpc.MoveTarget, "_whoWasMove"),
            Perform("_interactWithFreePointActions"),
            Pause(0.5f, 2)
        );

    // No branch is tested again once entered: each changes the very status that let it in.
    private static TreeTask GivingQuests() =>
        Forever(
            FirstOf(
                When(Holds("_questCompletedConditions"), Perform("_giveRewardActions"), Pause(2)),
                When(
                    Holds("_questInProcessConditions"),
                    StandAt("_questPoint"),
                    Race(Perform("_waitEndQuestActions"), Pause(1))
                ),
                When(
                    Holds("_canMoveToQuestPoint"),
                    StandAt("_questPoint"),
                    Perform("_onQuestPointActions"),
                    Try(When(Holds("_canGiveQuestConditions"), Perform("_giveQuestActions"), Pause(1)))
                ),
                Steps(StandAt("_noQuestPoint"), Pause(1))
            )
        );

    /// <summary>
    /// Walks to within 0.6 of the point, but for no more than 20 seconds, then turns as the point
    /// does. If the way is blocked, the steps that follow run from wherever he has got to, so
    /// reaching this method's end does not prove that he stands at the point.
    /// </summary>
    private static TreeTask StandAt(string point) =>
        Steps(Race(WalkTo(point, Movement, "_transform", within: 0.6f), Pause(20)), FaceAs(point, "_transform"));
}
