using static Brinefall.Engine.Trees;

namespace Brinefall.Content;

/// <summary>The six who are frozen in the ice and later keep the workshops, and the stranger who only passes through.</summary>
internal static class Villagers
{
    private const float StrollSpeed = 3.5f;
    private const float RunSpeed = 8;
    private const float StrangerRadius = 0.9f;

    /// <summary>
    /// Stands still until it is set walking, as a thaw does. It then cheers and strolls about, and leaves once the
    /// building that it <paramref name="keeps"/> stands, where a keeper of its own takes over.
    /// </summary>
    public static AmbientNPC Villager(
        this Node parent,
        Figure figure,
        Vector3 at = default,
        float yaw = Walkers.FacingCamera,
        EntityType keeps = EntityType.None
    )
    {
        var agent = parent.Walker(figure, at, StrollSpeed, yaw);
        agent.Enabled = false;
        var body = agent.Node;
        return body.Add(
            new AmbientNPC
            {
                _agent = agent,
                _animation = body.Add(new AmbientNPCAnimation { _animator = figure.Animator }),
                _movement = body.Add(
                    new NavMeshMovement
                    {
                        _agent = agent,
                        _animator = figure.Animator,
                        _speed = RunSpeed,
                    }
                ),
                _behaviorTree = body.Add(new BehaviourTree { StartWhenEnabled = false, Root = Freed(keeps) }),
            }
        );
    }

    /// <summary>Waves from where he stands once the condition holds, and slips away unseen after he has been met.</summary>
    public static NpcUnit Stranger(this Node parent, string key, Figure figure, Vector3 at, CompletedTutorTask after)
    {
        var node = parent.AddChild(key, at);
        node.Trigger(StrangerRadius);
        node.AddChild(figure).LocalEulerAngles = new(0, Walkers.FacingCamera, 0);
        figure.Solid(StrangerRadius);
        figure.Animator.ClipSet = new ClipSet(VillagerClips.Greet.Named("Idle"));
        return node.Add(
            new NpcUnit
            {
                _key = key,
                _npcSkin = figure.Face,
                _enviroment = figure,
                _needConditionShow = true,
                _completedTutorTaskCondition = after,
            }
        );
    }

    private static TreeTask Freed(EntityType keeps) =>
        Steps(
            Do(Cheer),
            Pause(2.1f),
            Priority(
                When(
                    Check(_ => keeps != EntityType.None && Services.Data.MachineModel.TryGetMachine(keeps)),
                    Do(Leave)
                ),
                Forever(new Stroll { Movement = "_movement" }, Pause(2, 6))
            )
        );

    private static void Cheer(Node villager)
    {
        var animator = villager.GetInChildren<Animator>()!;
        animator.OverrideClip(NpcPlayAnimation.AnimationName, VillagerClips.Cheer);
        animator.CrossFadeSeconds(NpcPlayAnimation.AnimationName, 0.2f);
    }

    private static void Leave(Node villager) =>
        villager.TweenScale(0, 0.3f).WithEase(Ease.InBack).OnComplete(() => villager.SetActive(false));
}
