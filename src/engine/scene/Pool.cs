/*
 * Keeps inactive copies of each template in a stack and hands them out again. Spawn takes an idle
 * copy or makes one, places it and switches it on; Despawn switches it off, unparents it and
 * pushes it back. A shared store holds the stacks and a record for each copy, telling its
 * template, whether it is out and how often it has been spawned. Records go when their node is
 * destroyed, while stacks are swept when a scene loads.
 */
namespace Brinefall.Engine;

/// <summary>Reuses copies of templates. Spawning enables a copy; despawning disables it and keeps it for later.</summary>
public static class Pool
{
    private static Store Stock => App.Service<Store>();

    /// <summary>Spawns with the template's pose taken as local to <paramref name="parent"/>.</summary>
    public static T Spawn<T>(T template, Node? parent = null)
        where T : SceneObject => Spawn(template, parent, null);

    /// <summary>Spawns at a world pose.</summary>
    public static T Spawn<T>(T template, Vector3 position, Quaternion rotation, Node? parent = null)
        where T : SceneObject => Spawn(template, parent, (position, rotation));

    /// <summary>Takes a copy back, now or after scaled seconds. What the pool did not make is disabled and destroyed.</summary>
    public static void Despawn(SceneObject? value, float delay = 0)
    {
        if (!value.Exists())
            return;
        var node = Templates.NodeOf(value);
        // Null for a node the pool did not make.
        var member = Stock.Members.GetValueOrDefault(node);
        if (delay > 0)
        {
            DespawnLater(node, member, delay).Forget();
        }
        else if (member is null)
        {
            node.SetActive(false);
            node.Destroy();
        }
        else if (member.IsOut)
        {
            // Cleared first, so a despawn from a disable hook cannot push the copy twice. It is
            // switched off before it leaves its parent, since leaving an inactive parent could
            // otherwise activate it, and pushed last, so no spawn gets it half put away.
            member.IsOut = false;
            node.SetActive(false);
            node.SetParent(null, keepWorldPose: false);
            Stock.IdleOf(member.Template).Push(node);
        }
    }

    /// <summary>Makes idle copies ahead of need, until there are <paramref name="count"/> of them.</summary>
    public static void Preload(SceneObject template, int count)
    {
        var source = Templates.NodeOf(template);
        var idle = Stock.IdleOf(source);
        // Destroyed copies in the stack do not count: with three usable, one destroyed and a count
        // of 5, two are made.
        for (var ready = idle.Count(node => !node.IsDestroyed); ready < count; ready++)
            idle.Push(Scenes.Active.Add(Enrol(source)));
    }

    private static async Task DespawnLater(Node node, Member? member, float delay)
    {
        // Remembers which outing the request was for. If a copy on outing 1 is despawned and
        // spawned again during the wait, it is on outing 2 and stays out.
        var outing = member?.Outings;
        await Delay.Seconds(delay, node.Lifetime);
        if (member?.Outings == outing)
            Despawn(node);
    }

    private static T Spawn<T>(T template, Node? parent, (Vector3, Quaternion)? pose)
        where T : SceneObject
    {
        var source = Templates.NodeOf(template);
        var node = TakeIdle(source) ?? Enrol(source);
        var member = Stock.Members[node];
        member.IsOut = true;
        member.Outings++;

        // The parent comes first, because the world pose below is converted through it. Only the
        // pose is reset here; other state from an earlier outing stays unless the components reset
        // it.
        Templates.Place(node, parent, null);
        (node.LocalPosition, node.LocalRotation) = (source.LocalPosition, source.LocalRotation);
        node.LocalScale = source.LocalScale;
        if (pose is { } world)
            (node.Position, node.Rotation) = world;
        // Comes last, so create and enable hooks see the final parent and pose.
        node.SetActive(true);
        return node as T ?? node.Require<T>();
    }

    private static Node? TakeIdle(Node template)
    {
        var idle = Stock.IdleOf(template);
        while (idle.TryPop(out var node))
        {
            // A copy can be destroyed while idle, so such entries are dropped until a usable one
            // turns up.
            if (!node.IsDestroyed)
                return node;
        }

        return null;
    }

    private static Node Enrol(Node template)
    {
        var stock = Stock;
        var node = template.Copy();
        // Switched off before it enters a scene, so no hook runs on a preloaded copy until it is
        // spawned.
        node.SetActive(false);
        stock.Members[node] = new Member(template);
        node.WhenDestroyed(() => stock.Members.Remove(node));
        return node;
    }

    private sealed record Member(Node Template)
    {
        public bool IsOut { get; set; }

        public int Outings { get; set; }
    }

    private sealed class Store
    {
        private readonly Dictionary<Node, Stack<Node>> _idle = [];

        public Store() => Scenes.Loaded += _ => ForgetDestroyed();

        public Dictionary<Node, Member> Members { get; } = [];

        public Stack<Node> IdleOf(Node template) =>
            _idle.TryGetValue(template, out var idle) ? idle : _idle[template] = [];

        private void ForgetDestroyed()
        {
            // Iterates over a list because the loop changes the dictionary.
            foreach (var (template, idle) in _idle.ToList())
            {
                var survivors = idle.Where(node => !node.IsDestroyed).ToList();
                if (survivors.Count == 0)
                    _idle.Remove(template);
                else
                    _idle[template] = new Stack<Node>(survivors);
            }
        }
    }
}
