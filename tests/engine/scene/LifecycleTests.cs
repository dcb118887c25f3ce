/*
 * Checks the order in which scenes, components, copies and pooled nodes live and die, and how
 * settings survive restarts. Recorder components made by Probe append their name and the lifecycle
 * call to the shared _calls, and the tests compare that list with the expected order. Many tests
 * clear _calls just before the moment of interest, so that earlier calls do not count. Nothing
 * advances until the app is stepped, except what happens directly inside a call such as Pool.Spawn
 * or StartRoutine.
 */
namespace Brinefall.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestApp _app = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _app.Dispose();

    [Fact]
    public void A_scene_is_created_by_priority_after_the_old_one_is_gone()
    {
        Node.Create("Old").Add(Probe("old"));
        Node.Create("Kept").Add(Probe("kept")).Node.KeepAcrossScenes();
        _app.Step();
        Scenes.Register(
            1,
            "Next",
            scene =>
            {
                scene.Add("Late").Add(Probe("late"));
                scene.Add("Early").Add(Probe("early", priority: -5));
            }
        );

        var load = Scenes.Load(1);
        // Holding activation back separates loading from the switch, so the calls recorded after
        // the clear belong to the switch alone.
        load.AllowActivation = false;
        _app.Step(3);
        Assert.Equal(SceneLoad.ReadyProgress, load.Progress);
        _calls.Clear();
        load.AllowActivation = true;
        _app.Step();

        // Early was added last but has the lower priority, so it is created first. Create and
        // enable come in pairs, and starts wait until both are done. The kept probe is missing
        // because it is neither disabled nor created again.
        string[] expected =
        [
            "old disable",
            "old destroy",
            "early create",
            "early enable",
            "late create",
            "late enable",
            "early start",
            "late start",
        ];
        // Updates are left out, since the kept probe also goes on updating.
        Assert.Equal(expected, _calls.Where(call => !call.EndsWith("update")));
    }

    [Fact]
    public void A_scene_held_back_is_built_a_stage_a_frame_and_comes_to_life_when_let_go()
    {
        Node.Create("Old").Add(Probe("old"));
        _app.Step();
        _calls.Clear();
        List<string> built = [];
        // The callback itself is the first stage, and the list it returns holds those that follow.
        Scenes.RegisterInStages(
            1,
            "Staged",
            scene =>
            {
                built.Add("first");
                scene.Add("First").Add(Probe("first"));
                return
                [
                    () => built.Add("second"),
                    () => built.Add("third"),
                    () => scene.Add("Last").Add(Probe("last")),
                ];
            }
        );

        Scenes.Replacing += old => built.Add($"replacing {old.Roots.Single().Name}");

        var load = Scenes.Load(1);
        load.AllowActivation = false;
        _app.Step(2);
        // Two frames run two stages. The first probe is in the new scene but has had no call,
        // while the old one keeps updating.
        Assert.Equal(["replacing Old", "first", "second"], built);
        Assert.Equal(["old update", "old update"], _calls);
        Assert.Equal(SceneLoad.ReadyProgress, load.Progress);

        _calls.Clear();
        load.AllowActivation = true;
        // Once allowed, the two remaining stages and the switch all happen in a single frame.
        _app.Step();
        Assert.Equal(["replacing Old", "first", "second", "third"], built);
        Assert.Equal("Staged", Scenes.Active.Name);
        Assert.Equal(["First", "Last"], Scenes.Active.Roots.Select(root => root.Name));
        string[] expected =
        [
            "old disable",
            "old destroy",
            "first create",
            "first enable",
            "last create",
            "last enable",
        ];
        // Cut to six calls because the starts that follow are not part of this check.
        Assert.Equal(expected, _calls.Where(call => !call.EndsWith("update")).Take(expected.Length));
    }

    [Fact]
    public void A_stage_that_fails_leaves_the_old_scene_running()
    {
        Node.Create("Old").Add(Probe("old"));
        Scenes.RegisterInStages(1, "Broken", _ => [() => throw new InvalidOperationException("no ground")]);

        var load = Scenes.Load(1);
        load.AllowActivation = false;
        _app.Step(3);
        _app.ExpectError("no ground");
        _app.Step(2);

        Assert.Equal("Old", Scenes.Active.Roots.Single().Name);
        Assert.False(load.IsDone);
        // Three frames before the check of the error and two after it: the old scene missed none.
        Assert.Equal(5, _calls.Count(call => call == "old update"));
    }

    [Fact]
    public void A_failing_component_is_logged_by_path_and_the_frame_goes_on()
    {
        Node.Create("Yard").AddChild("Broken").Add(Probe("broken")).Fails = true;
        Node.Create("Sound").Add(Probe("sound"));

        _app.Step();

        // The log must name the whole path from the root, not just the node.
        _app.ExpectError("Yard/Broken");
        Assert.Contains("sound update", _calls);
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_ends_what_was_tied_to_the_node()
    {
        var probe = Node.Create("Doomed").AddChild("Child").Add(Probe("child"));
        var wait = Delay.Seconds(5, probe.Lifetime);
        var routine = probe.StartRoutine(Forever());

        // Destroying the root must also end the delay and the routine, which are tied to a
        // component on its child.
        probe.Node.Root.Destroy();
        // Still there right after the call, so code later in the same frame can go on using it.
        Assert.True(probe.Exists());
        _app.Step(2);

        Assert.False(probe.Exists());
        Assert.True(wait.IsCanceled);
        Assert.False(routine.IsRunning);
        Assert.Empty(Scenes.Active.Roots);
    }

    [Fact]
    public void A_routine_steps_inside_its_start_and_a_wait_of_nothing_takes_a_frame()
    {
        var steps = 0;
        var probe = Node.Create("Owner").Add(Probe("owner"));
        // Each pass counts a step and waits zero seconds. The condition holds from the first pass
        // on. If such a wait took no frame, the endless sequence would never hand control back.
        probe.StartRoutine(Forever().Select(wait => ++steps > 0 ? Wait.Seconds(0) : wait));
        Assert.Equal(1, steps);

        _app.Step(2);
        // Switching the node off ends the routine, and switching it on does not resume it: the
        // count stays at one for the start plus two frames.
        probe.Node.SetActive(false);
        probe.Node.SetActive(true);
        _app.Step(2);

        Assert.Equal(3, steps);
    }

    [Fact]
    public void A_copy_leads_into_itself_shares_assets_and_starts_without_run_time_state()
    {
        var outside = new Node("Outside");
        var original = Node.Create("Original").Add(Probe("original"));
        var part = original.Node.AddChild("Part");
        original.Links = [new Link(part), new Link(outside)];
        original.Notes = new TextAsset("shared");
        _app.Step();

        var copy = original.Instantiate(new Vector3(1, 2, 3), Quaternion.Identity);

        // A link to a node inside the original is turned to the matching node of the copy. A link
        // to a node outside stays as it was.
        Assert.Equal([copy.Node.Children[0], outside], copy.Links.Select(link => link.To));
        Assert.Same(part, original.Links[0].To);
        Assert.Same(original.Notes, copy.Notes);
        Assert.Equal(0, copy.Updates);
        // The position was read in OnCreate, so it must be in place before the copy is created.
        Assert.Equal(new Vector3(1, 2, 3), copy.CreatedAt);
    }

    [Fact]
    public void The_pool_reuses_its_members_and_a_late_despawn_spares_their_next_outing()
    {
        var template = new Node("Template").Add(Probe("pooled"));
        var first = Pool.Spawn(template);
        // The delayed despawn belongs to this outing. It is still pending when the node is spawned
        // again, and must not end the later one.
        Pool.Despawn(first, delay: 1);
        Pool.Despawn(first);
        // A second despawn must not enter the node twice, or the two spawns below would both
        // return it.
        Pool.Despawn(first);

        Assert.Same(first, Pool.Spawn(template));
        Assert.NotSame(first, Pool.Spawn(template));
        _app.Run(2);
        Assert.True(first.IsActiveAndEnabled);
    }

    [Fact]
    public void A_pooled_copy_wakes_lowest_priority_first_in_tree_order_and_its_outings_allocate_nothing()
    {
        var template = new Node("Template").Add(Probe("a"));
        foreach (var (name, priority) in new[] { ("b", -5), ("c", 3), ("d", -5), ("e", 0) })
            template.Node.AddChild(name).Add(Probe(name, priority));
        // Makes the copy and puts it in the pool, so that the outing recorded below is a reuse and
        // not a creation.
        Pool.Despawn(Pool.Spawn(template));
        _calls.Clear();

        Pool.Despawn(Pool.Spawn(template));

        // The ranks are -5 for b and d, 0 for a and e, and 3 for c. Equal ranks keep tree order,
        // in which the root a comes before its children.
        string[] expected = ["b enable", "d enable", "a enable", "e enable", "c enable"];
        Assert.Equal(expected, _calls.Where(call => call.EndsWith("enable")));
        // These recorders keep the default Record, which does nothing. Probe's would build a
        // string per call and spoil the count.
        var quiet = new Node("Quiet").Add(new Recorder());
        quiet.Node.AddChild("Child").Add(new Recorder { Rank = -5 });
        var allocated = 0L;
        for (var outing = 0; outing < 20; outing++)
        {
            _app.Step();
            var before = GC.GetAllocatedBytesForCurrentThread();
            Pool.Despawn(Pool.Spawn(quiet, Vector3.One, Quaternion.Identity));
            // The first ten outings are warm-up and are not counted. The frame step stays outside
            // the measured stretch.
            allocated += outing < 10 ? 0 : GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
    }

    [Theory]
    [InlineData(30, 200, 10)]
    [InlineData(300, 45, 0)]
    [InlineData(0, 90, 0)]
    public void Poses_survive_reparenting_and_read_back_as_they_were_set(float x, float y, float z)
    {
        var parent = new Node
        {
            LocalPosition = new(5, 1, 0),
            LocalEulerAngles = new(10, 70, 0),
            LocalScale = new(2),
        };
        var child = new Node { LocalPosition = new(1, 2, 3), LocalEulerAngles = new(x, y, z) };
        // Angles must come back in the form they were given: 300 must not read as -60.
        Assert.True(Vector3.Distance(new(x, y, z), child.EulerAngles) < 0.01f);
        var forward = child.Forward;

        // The parent is shifted, turned and doubled in size, so the child's local values must
        // change for its place and facing in the world to stay the same.
        child.SetParent(parent);

        Assert.True(Vector3.Distance(new(1, 2, 3), child.Position) < 0.001f);
        Assert.True(Vector3.Distance(forward, child.Forward) < 0.001f);
    }

    [Fact]
    public void Settings_come_back_after_a_restart_and_a_damaged_file_does_not_stop_it()
    {
        Prefs.SetInt("Volume", 3);
        _app.Restart();
        Assert.Equal(3, Prefs.GetInt("Volume"));

        // Cut text, and text that parses but holds no set of values, are kept aside before anything overwrites them.
        var path = Path.Combine(_app.DataFolder, "settings.json");
        string[] damaged = ["{\"Vol", "[]", "null"];
        // Grows by one suffix per round: with the first damaged copy still in place, the next is
        // kept under a name with the suffix twice, then three times.
        var kept = path;
        foreach (var text in damaged)
        {
            File.WriteAllText(path, text);
            _app.Restart();
            // The default 7 shows that nothing was read from the damaged text. The 6 set next must
            // then reach a new file.
            Assert.Equal(7, Prefs.GetInt("Volume", 7));
            Prefs.SetInt("Volume", 6);
            _app.Restart();
            kept += SafeFile.DamagedSuffix;
            Assert.Equal(text, File.ReadAllText(kept));
            Assert.Equal(6, Prefs.GetInt("Volume"));
        }

        // What is no file is set aside as it stands, unopened: a pipe would hold the start for ever, a device would
        // fill the memory.
        foreach (
            var make in new Action[]
            {
                () => Directory.CreateDirectory(path),
                () => SpecialFiles.MakePipe(path),
                () => File.CreateSymbolicLink(path, "/dev/zero"),
            }
        )
        {
            // Clears the settings file left by the round before, so that make can put something
            // else under its name.
            File.Delete(path);
            make();
            _app.Restart();
            Assert.Equal(7, Prefs.GetInt("Volume", 7));
            Prefs.SetInt("Volume", 6);
            _app.Restart();
            Assert.Equal(6, Prefs.GetInt("Volume"));
        }

        // A file that another program holds is not damaged: it is neither set aside nor written over.
        Prefs.SetInt("Volume", 4);
        _app.Restart();
        var held = File.ReadAllBytes(path);
        using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            _app.Restart();
            // This change is made while the file cannot be opened, and is given up so that the
            // stored settings stay intact.
            Prefs.SetInt("Volume", 5);
            _app.Restart();
        }

        Assert.Equal(held, File.ReadAllBytes(path));
        // No restart comes between the release and this read, yet the stored 4 must be found and
        // not the 5.
        Assert.Equal(4, Prefs.GetInt("Volume"));
    }

    /// <summary>
    /// Has no end of its own, so a routine running it stops only when something else ends it.
    /// </summary>
    private static IEnumerable<Wait> Forever()
    {
        while (true)
            yield return Wait.Frame;
    }

    /// <summary>
    /// The name is bound into the callback, so a copy that carries Record along reports under its
    /// template's name.
    /// </summary>
    private Recorder Probe(string name, int priority = 0) =>
        new() { Record = call => _calls.Add($"{name} {call}"), Rank = priority };

    private sealed record Link(Node To);

    /// <summary>
    /// Reports its lifecycle calls through Record. Copies take over the public fields, while
    /// Updates and CreatedAt begin anew, which the copying test relies on.
    /// </summary>
    private sealed class Recorder : Component
    {
        public Action<string> Record = _ => { };
        public int Rank;
        public bool Fails;
        public List<Link> Links = [];
        public TextAsset? Notes;

        public int Updates { get; private set; }

        public Vector3 CreatedAt { get; private set; }

        protected override int CreationPriority => Rank;

        protected override void OnCreate()
        {
            CreatedAt = Node.Position;
            Record("create");
        }

        protected override void OnEnable() => Record("enable");

        protected override void OnStart() => Record("start");

        protected override void OnUpdate()
        {
            Updates++;
            // When Fails is set, the throw comes before Record is called, so a failing update
            // leaves no entry although Updates has gone up.
            Record(Fails ? throw new InvalidOperationException() : "update");
        }

        protected override void OnDisable() => Record("disable");

        protected override void OnDestroy() => Record("destroy");
    }
}
