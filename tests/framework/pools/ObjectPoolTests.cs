/*
 * Takes the key pool and the type pool through the same cycle of Prepare, Get and Release, and
 * also checks the object factory and references by key. Prepare has to come before Get, which
 * otherwise throws. Row is the pooled component and records where its node stood when OnUse ran;
 * Witness does the like for the moment of creation. Where the two pools differ, the byKey flag
 * picks the expected value.
 */
using Brinefall.Framework;

namespace Brinefall.Tests;

public sealed class ObjectPoolTests : IDisposable
{
    private readonly TestApp _app = new();
    private readonly IFactoryGameObjects _factory = FactoryInstaller.Standart();

    public void Dispose() => _app.Dispose();

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void A_released_copy_is_handed_out_again_and_an_empty_pool_grows(bool byKey, bool inEditor)
    {
        App.IsEditor = inEditor;
        var pool = byKey ? ObjectPoolInstaller.KeyAutoEditor(_factory) : ObjectPoolInstaller.TypeAutoEditor(_factory);
        var (template, parent) = (Template("Row"), Node.Create("List"));
        parent.Position = Vector3.One;
        Assert.Contains("Use Prepare first", Assert.Throws<ArgumentException>(() => pool.Get(template)).Message);
        pool.Prepare(template, 1);

        var first = pool.Get(template, Vector3.UnitX, Quaternion.Identity, parent);
        // The position is taken as local to the parent: (1, 0, 0) under a parent at (1, 1, 1) is
        // (2, 1, 1) in the world.
        Assert.Equal(new Vector3(2, 1, 1), first.Node.Position);
        // The key pool calls OnUse after placing the copy and the type pool before it, so only the
        // first sees UnitX.
        Assert.Equal(byKey ? Vector3.UnitX : Vector3.Zero, first.WokenAt);
        // One copy was prepared and it is still out, so this call has to make another.
        Assert.NotSame(first, pool.Get(template));

        first.Release();
        Assert.False(first.Node.ActiveSelf);
        Assert.Empty(parent.Children);
        // In the editor a free copy waits under a node named "[0] Row". Elsewhere its parent has
        // another name, but there must still be one for this line to run.
        Assert.Equal(inEditor, first.Node.Parent!.Name == "[0] Row");
        Assert.Same(first, pool.Get(template));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void A_copy_keeps_its_placement_in_the_world_as_it_moves_between_parents(bool byKey, bool isUi)
    {
        var pool = byKey ? ObjectPoolInstaller.Key(_factory) : ObjectPoolInstaller.Type(_factory);
        var template = Template("Row");
        template.IsUi = isUi;
        pool.Prepare(template, 1);
        var scaled = Node.Create("List");
        scaled.LocalScale = new Vector3(2);

        var copy = pool.Get(template);
        var inWorld = copy.Node.WorldScale;
        copy.Release();
        copy = pool.Get(template, scaled);

        Assert.Same(scaled, copy.Node.Parent);
        // The parent doubles its children, so a copy with a world scale of 1 would need a local
        // scale of 0.5 here.
        Assert.Equal(inWorld, copy.Node.WorldScale);
    }

    [Fact]
    public void The_class_pool_refuses_a_second_release()
    {
        var (pool, template) = (ObjectPoolInstaller.Type(_factory), Template("Row"));
        pool.Prepare(template, 1);
        var copy = pool.Get(template);
        copy.Release();

        Assert.Throws<InvalidOperationException>(copy.Release);
    }

    [Fact]
    public void Too_many_keys_are_only_warned_about()
    {
        // A key counts against the capacity even with no copies prepared. With a capacity of 2 the
        // third key is still silent, and the fourth brings one warning but no exception.
        var pool = ObjectPoolInstaller.Key(_factory, poolCapacity: 2);
        foreach (var key in "abc")
            pool.Prepare(Template($"{key}"), 0);
        Assert.Empty(_app.Log);

        pool.Prepare(Template("d"), 0);
        Assert.StartsWith("[app][warning] Pool capacity exceeded", Assert.Single(_app.Log).Message);
    }

    [Fact]
    public void Preparing_over_time_makes_a_copy_a_frame_until_cancelled()
    {
        using var cancel = new CancellationTokenSource();
        var preparing = ObjectPoolInstaller.Key(_factory).PrepareAsync(Template("Row"), 5, cancel.Token);
        _app.Step();
        cancel.Cancel();
        _app.Step(5);

        Assert.True(preparing.IsCanceled);
        // Five copies were asked for and six frames have run, so a count of 2 shows that
        // cancelling stopped the work.
        Assert.Equal(2, Scenes.FindAll<Row>(includeInactive: true).Count);
    }

    [Fact]
    public void A_reference_by_key_gives_the_component_of_a_placed_copy_and_takes_it_back()
    {
        Assets.Register("row", () => Template("Row").Node);
        var reference = new ComponentReference<Row>("row");
        var handle = reference.InstantiateAsync(Vector3.One, Quaternion.Identity);
        var missing = new ComponentReference<Row>("nothing").LoadAssetAsync();
        _app.RunUntil(() => handle.IsDone && missing.IsDone);
        Assert.Equal(Vector3.One, handle.Result!.Node.Position);
        Assert.True(missing.Task.IsFaulted);

        reference.ReleaseInstance(handle);
        _app.Step();
        // Both the copy and the handle must be gone, since either one still alive makes the
        // expression true.
        Assert.False(handle.Result.Exists() || handle.IsValid);
    }

    /// <summary>
    /// The name serves as node name and as key, so templates with different names count as
    /// different keys.
    /// </summary>
    private static Row Template(string key) => new Node(key).Add(new Row { key = key });

    private sealed class Row : KeyPooledObject
    {
        public Vector3 WokenAt { get; private set; }

        public bool IsUi { get; set; }

        public override bool IsUiElement => IsUi;

        public override void OnUse() => WokenAt = Node.LocalPosition;
    }

    [Fact]
    public void A_new_node_has_its_components_before_it_is_placed_and_takes_its_pose_in_the_world()
    {
        var parent = Node.Create("Parent");
        (parent.Position, parent.Rotation) = (new Vector3(5, 0, 0), Quaternion.Euler(0, 90, 0));

        var node = _factory.InstantiateEmpty("Row", Vector3.UnitX, Quaternion.Identity, parent, [typeof(Witness)]);

        Assert.Equal((parent, "Row"), (node.Parent, node.Name));
        // The pose is in the world, unlike the position given to a pool's Get: read as local, it
        // would put the node one unit from (5, 0, 0). The tolerance allows for rounding from the
        // parent's rotation.
        Assert.True(Vector3.Distance(Vector3.UnitX, node.Position) < 1e-4f);
        Assert.Equal(((Node?)null, Vector3.Zero), node.Require<Witness>().SeenAtCreation);
        Assert.Equal(
            ("Empty GameObject", (Node?)null),
            (_factory.InstantiateEmpty([]).Name, _factory.InstantiateEmpty().Parent)
        );
    }

    private sealed class Witness : Component
    {
        public (Node? Parent, Vector3 Position) SeenAtCreation;

        /// <summary>
        /// Runs while the node is being built, so it catches that no parent or position has been
        /// set yet.
        /// </summary>
        protected override void OnCreate() => SeenAtCreation = (Node.Parent, Node.Position);
    }
}
