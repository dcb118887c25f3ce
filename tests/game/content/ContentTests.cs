/*
 * Walks through all built scenes and loaded assets once, then puts questions to what was found.
 * The constructor builds the scenes and Visit follows fields, collections, nodes and components
 * from them, filling _everything, _places and _faults; the tests mostly filter these through All
 * and Placed and hand a list of faults to AssertNone. Other tests measure the scenes directly,
 * through Footprints or the node tree. xUnit makes a new instance for each test case, so a test
 * may add buildings to a scene without disturbing the next.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using Newtonsoft.Json;

namespace Brinefall.Tests;

/// <summary>Builds every scene, template and setup, and names whatever is missing or wired wrongly.</summary>
public sealed class ContentTests : IDisposable
{
    private readonly TestGame _game = TestGame.Start();
    /// <summary>
    /// Holds one entry for each object reached, under the path by which it was reached first. For
    /// content of a scene the part before the colon is the scene's name, and several tests split
    /// the path there.
    /// </summary>
    private readonly List<(string Path, object Value)> _everything = [];
    private readonly Dictionary<object, string> _places = new(ReferenceEqualityComparer.Instance);
    private readonly List<string> _faults = [];
    /// <summary>
    /// Compared by reference, so two equal records are both examined, while a circle, such as a
    /// node, its component and that node again, comes to an end.
    /// </summary>
    private readonly HashSet<object> _seen = new(ReferenceEqualityComparer.Instance);
    private readonly NullabilityInfoContext _nullability = new();
    private readonly List<Scene> _scenes;

    public ContentTests()
    {
        // Scenes are built and visited before assets, so an object that both share is listed under
        // the scene's path and not under the asset's.
        _scenes = [.. Scenes.BuildIndices.Select(Scenes.Build)];
        foreach (var scene in _scenes)
            Visit(scene.Name, scene.Roots, null);
        // The paths are copied first, so the loop does not depend on the collection staying
        // unchanged while assets are loaded.
        foreach (var path in Assets.Paths.ToList())
            Visit(path, Assets.Load<object>(path), null);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Every_field_that_must_be_set_is_set() => AssertNone(_faults);

    [Fact]
    public void Every_scene_and_dialog_exists()
    {
        // A dialog is looked up by its class name: a class FooDialog needs an asset at
        // Dialogs/FooDialog. Renaming either one alone makes this fail.
        var dialogs = GameTypes<DialogView>()
            .Where(type => !Assets.Paths.Contains($"Dialogs/{type.Name}"))
            .Select(type => type.Name);
        var scenes = Enum.GetValues<SceneName>().Where(name => !Scenes.Has($"{name}")).Select(name => $"{name}");
        AssertNone([.. dialogs, .. scenes]);
    }

    [Fact]
    public void Every_item_sound_and_effect_has_its_entry()
    {
        var items = Enum.GetValues<ItemName>().Except([ItemName.None]).ToList();
        var catalogue = InventoryItemsContainer.GetInstance();
        var sounds = All<SoundContainer>().SelectMany(found => found.Value.Sounds).Select(sound => sound.Type);
        // Each line's prefix tells which table lacks the entry. The icon check runs the other way:
        // it groups the catalogue by icon and names an icon that two or more items share, since
        // the player could not tell them apart.
        AssertNone([
            .. items.Where(item => catalogue.Get(item) is null).Select(item => $"catalogue: {item}"),
            .. catalogue
                .items.GroupBy(item => item.Icon)
                .Where(same => same.Count() > 1)
                .Select(same => $"shared icon: {same.Key.Name}"),
            .. items
                .Except(ResourcePartFactorySetup.GetInstance()._resourceParts.Keys)
                .Select(item => $"piece: {item}"),
            .. Enum.GetValues<VFXType>()
                .Except(VFXFactorySetup.GetInstance()._vfxContainer.Keys)
                .Select(effect => $"effect: {effect}"),
            .. Enum.GetValues<SoundType>().Except([SoundType.None, .. sounds]).Select(sound => $"sound: {sound}"),
        ]);
    }

    [Fact]
    public void Every_term_is_translated_into_every_language()
    {
        string?[] used =
        [
            .. All<UiLocalizedText>().Select(found => found.Value.Term),
            .. All<CustomTermView>().Select(found => found.Value.Term),
            .. Terms.Missing,
        ];
        // A null or empty term asks for no translation and is passed over. In the table, a
        // language counts as missing if the row is too short or its cell is empty: with three
        // languages and a row of two texts, index 2 is past the end and the third language is
        // named.
        AssertNone([
            .. used.OfType<string>().Where(term => term.Length > 0 && !Terms.Has(term)),
            .. Terms.All.SelectMany(term =>
                Terms
                    .Languages.Where((_, i) => i >= term.Value.Length || term.Value[i].Length == 0)
                    .Select(language => $"{term.Key}: nothing in {language.Name}")
            ),
        ]);
    }

    // Tool pick-ups are left out: all those of one tool share a key, so that it is found only once.
    [Fact]
    public void A_saved_building_level_is_held_to_the_table_of_its_building()
    {
        // Only buildings whose node belongs to a scene are checked. The assertion after it keeps
        // the test from passing on an empty list.
        var placed = All<LevelledBuilding>().Where(found => found.Value.Node.Scene is not null).ToList();
        Assert.NotEmpty(placed);
        foreach (var (_, building) in placed)
        {
            Assert.Equal(building.TopLevel, BuildingLevelsSetup.Read().TopOf(building.Id));
            var type = building is Bonfire ? typeof(BonfireModel) : typeof(BuildingBridgeModel);
            var member = building is Bonfire ? "_bonfireSubModels" : "_buildingBridgeSubModels";
            // Writes a save by hand with a single building at the given level, under the field
            // name that its model uses. The raw string has two dollar signs, so only doubled
            // braces insert a value and single ones are plain JSON.
            string File(int level) =>
                $$"""{"{{member}}":[{{JsonConvert.SerializeObject(building is Bonfire ? new BonfireSubModel { Id = building.Id, CurrentUpdateLvl = level } : new BuildingBridgeSubModel { Id = building.Id, CurrentUpdateLvl = level })}}]}""";
            // The top level must load and the level above it must be refused with null: for a
            // building whose top is 3, a save with 3 is read and one with 4 is not.
            Assert.NotNull(DataTool.Parse(type, File(building.TopLevel)));
            Assert.Null(DataTool.Parse(type, File(building.TopLevel + 1)));
        }
    }

    [Fact]
    public void No_save_key_is_used_twice()
    {
        (string Where, string Key)[] keys =
        [
            .. Placed<Resource>(resource => resource._id),
            .. Placed<Converter>(converter => converter._id),
            .. Placed<ResourceConverter>(trolley => trolley._id),
            .. Placed<ItemGenerator>(generator => generator._id),
            .. Placed<ChunkController>(chunk => $"{chunk.ChunkID}"),
            .. Placed<BuildingEntity>(building => $"{building.BuildingSetup.EntityType}")
                .Where(found => !found.Key.EndsWith(" None")),
            .. Placed<GameChest>(chest => chest.Setup.SaveKey),
            .. Placed<SingleEnemySpawnPoint>(point => point._enemyKey),
        ];
        // Placed puts the type's name before each key, so a Resource and a Converter may share an
        // id, but two Resources may not. Buildings whose entity type is None are dropped
        // beforehand, or they would all collide on one key.
        AssertNone(
            keys.GroupBy(found => found.Key)
                .Where(same => same.Count() > 1)
                .Select(same =>
                    $"{same.Key} is used by each of {string.Join(", and ", same.Select(found => found.Where))}"
                )
        );
    }

    [Fact]
    public void Everything_the_player_can_act_on_has_a_priority()
    {
        // The table is keyed by the name of the class, taken from the object itself, so a subclass
        // needs an entry of its own even where its base class has one.
        var priorities = All<StatesPrioritySetup>().First().Value;
        AssertNone(
            All<IInteractable>()
                .Where(found => !priorities._priorities.ContainsKey(new InteractableType(found.Value.GetType().Name)))
                .Select(found => found.Path)
        );
    }

    [Fact]
    public void Every_ability_clip_has_its_events()
    {
        var abilities = All<BaseAbilitySetup>().ToList();
        Assert.NotEmpty(abilities);
        // Validate runs on all the abilities first, and an exception from it ends the test there;
        // abilities without a clip are listed only after that.
        abilities.ForEach(found => found.Value.Validate());
        AssertNone(abilities.Where(found => found.Value.AbilityAnimation is null).Select(found => found.Path));
    }

    [Fact]
    public void Every_danger_and_every_kind_of_move_is_met_on_the_isles()
    {
        // The named types are a list kept by hand, while ability actions and conditions are
        // gathered by reflection, so a new one of these must be used on an isle before the test
        // passes again.
        Type[] dangers =
        [
            typeof(SkeletonEnemy),
            typeof(RangeEnemy),
            typeof(CatchEnemy),
            typeof(EnemyStartMoveToPortalCondition),
            typeof(Pursuer),
            typeof(Cannon),
            typeof(Volcano),
            typeof(DragonHeadTrap),
            typeof(HealingArea),
            typeof(AnimalView),
            typeof(BunchOfSharksController),
            typeof(DummySharkController),
            typeof(PlayerHealthViewShower),
            .. GameTypes<object>()
                .Where(type =>
                    type.IsAssignableTo(typeof(IAbilityAction)) || type.IsAssignableTo(typeof(IAbilityCondition))
                ),
        ];
        string[] isles = [nameof(SceneName.Prison), nameof(SceneName.Main), nameof(SceneName.Main_2)];
        // Only what was reached from one of the three isles counts as met; a template that merely
        // exists among the assets has another path. Types are compared exactly, so a subclass does
        // not stand in for its base.
        var met = _everything
            .Where(found => isles.Contains(found.Path.Split(':')[0]))
            .Select(found => found.Value)
            .ToList();
        AssertNone([
            .. dangers.Except(met.Select(value => value.GetType())).Select(type => type.Name),
            .. Enum.GetValues<EnemySkinType>()
                .Except(met.OfType<Enemy>().Select(enemy => enemy.GetEnemyType()))
                .Select(skin =>
                    BreedsIn(skin).ToList() is [_, ..] breeds
                        ? $"No isle has an enemy in the skin {skin}: put one of {string.Join(", ", breeds)} in an isle's chart"
                        : $"No isle has an enemy in the skin {skin}, and no breed of Bestiary wears it"
                ),
        ]);
    }

    // Only the harbour's pads, its sites' pads among them, are held to stand clear of what is mined.
    [Fact]
    public void Every_building_and_its_pads_stand_clear_of_everything_else() =>
        AssertNone(
            _scenes.SelectMany(scene =>
                new Footprints(scene.Name, scene.Roots)
                    .Crowded(sitesInReach: true)
                    .Where(fault =>
                        scene.Name == $"{SceneName.City_Preview}" || !fault.Contains(" can be worked from ")
                    )
            )
        );

    // A foe's loot falls within LootFall of where it dies, and it dies within its chase of its post, at the far end of
    // its patrol, or as far as it blinks from its post; a pack of pursuers follows him anywhere on its isle. He who walks to a piece picks it up from his
    // collector's reach: a piece that lies within that of a pad or a wall's zone may be picked up standing on it, and
    // the pad takes what he carries for another task. Bonuses put out on the ground are walked to alike. On
    // an isle only its own pads and the zones of its bridges count, and not the wall he came through to an isle that
    // has one way in, which falls as the isle opens and before any foe stands there.
    [Fact]
    public void No_foe_drops_its_loot_and_no_pick_up_lies_within_reach_of_a_pad()
    {
        var faults = _scenes.SelectMany(LootOnPads).ToList();
        Assert.True(faults.Count == 0, $"{faults.Count} pick-ups within reach of a pad:\n{string.Join('\n', faults)}");
    }

    private const float LootFall = 8;

    private static IEnumerable<string> LootOnPads(Scene scene)
    {
        var footprints = new Footprints(scene.Name, scene.Roots);
        var pickUp = HeroContent.Character.DefaultCollectRadius;
        // Maps an isle's id to its number of approaches, which OnIsle needs to tell an isle with
        // one way in from the others.
        var ways = new[] { PrisonChart.Isles, GreenIslesChart.Isles, FarIslesChart.Isles }
            .SelectMany(chart => chart)
            .ToDictionary(isle => $"{isle.Id}", isle => isle.Approaches.Length);
        IEnumerable<T> Placed<T>()
            where T : Component => scene.Roots.SelectMany(root => root.GetAllInChildren<T>(includeInactive: true));

        // Each circle is something that leaves a pick-up, with how far it may stray and how far
        // its loot may fall beyond that. For a foe the larger of its chase or blink and its
        // farthest patrol stop counts: a chase of 12 and a stop 15 away give 15. A post without a
        // patrol adds 0, as Max would throw on an empty list. A bonus stays where it is put.
        List<(Node Node, string What, float Roam, float Fall)> circles =
        [
            .. Placed<SingleEnemySpawnPoint>()
                .Select(post =>
                    (
                        post.Node,
                        $"the foe {post._enemyKey}",
                        MathF.Max(
                            post._enemySpawnDatas.Max(spawn => Roam(spawn.EnemyBalance)),
                            post._patrolPointDatas.Select(stop =>
                                    Vector3.Distance(stop.PatrolPoint.Position, post.Node.Position)
                                )
                                .DefaultIfEmpty(0)
                                .Max()
                        ),
                        LootFall
                    )
                ),
            .. Placed<EnemySpawnPoint>().Select(den => (den.Node, "the pursuers", 2 * Islet.Reach, LootFall)),
            .. Placed<BonusSpawner>().Select(spot => (spot.Node, "the bonus", 0f, 0f)),
        ];
        foreach (var (node, what, roam, fall) in circles)
        {
            // Outside an isle there is no chunk: the middle is then unused, and any pad within
            // reach is a fault.
            var chunk = node.GetInParents<ChunkController>();
            var middle = chunk?.Node.Position ?? default;
            // The three distances add up, as in the worst case they lie in one line: a roam of 12,
            // a fall of 8 and a collecting radius of 2 reach a pad 22 away.
            var reach = roam + fall + pickUp;
            foreach (var (pad, name, by) in footprints.PadsWithin(node.Position, reach))
            {
                if (chunk is not null && !OnIsle(pad, middle, $"{chunk.ChunkID}", ways))
                    continue;
                yield return $"{scene.Name}: {what} at ({node.Position.X:0.#}, {node.Position.Z:0.#}), roaming {roam:0.#}, "
                    + $"reaches {name} by {by:0.0}{Where(node)}";
            }
        }
    }

    // A foe that blinks farther from its post than it chases finds itself past its chase by its own blink, goes home
    // healed, and is never beaten.
    [Fact]
    public void No_foe_blinks_farther_from_its_post_than_it_chases()
    {
        // Roam is never less than the chase itself, so it exceeds it only through a blink. With a
        // chase of 12, a blink of 9 gives 12 and passes, and so does one of exactly 12; a blink of
        // 15 is named.
        var faults = _scenes
            .SelectMany(scene =>
                scene
                    .Roots.SelectMany(root => root.GetAllInChildren<SingleEnemySpawnPoint>(includeInactive: true))
                    .SelectMany(post => post._enemySpawnDatas.Select(spawn => (post, spawn.EnemyBalance)))
                    .Where(each => Roam(each.EnemyBalance) > each.EnemyBalance.MaxChaseDistance)
                    .Select(each =>
                        $"{scene.Name}: {each.post._enemyKey} blinks {Roam(each.EnemyBalance):0.#} and chases "
                        + $"{each.EnemyBalance.MaxChaseDistance:0.#}"
                    )
            )
            .ToList();
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    // Its chase, or the farthest that it blinks from its post while it fights.
    private static float Roam(EnemyCharacterSetup setup) =>
        setup
            .AbilityContainerSetup.AbilitySetups.SelectMany(ability =>
                ability.AbilityStartedActions.AbilityActions.Concat(ability.AbilityEndedActions.AbilityActions)
            )
            .OfType<TeleportAction>()
            .Where(blink => blink._teleportCentreType == TeleportAction.TeleportCentre.PatrolPoint)
            .Select(blink => blink._maxTeleportDistance)
            .Append(setup.MaxChaseDistance)
            .Max();

    /// <summary>
    /// Gives nothing when the node's line is not known, so the message still reads well without it.
    /// </summary>
    private static string Where(Node node) => Made.Of(node) is { } at ? $" ({at})" : "";

    private static bool OnIsle(Node pad, Vector3 middle, string isle, Dictionary<string, int> ways)
    {
        // An isle is taken as a square around its middle, with 5 to spare beyond half the pitch,
        // so the larger of the two offsets decides. At a pitch of 60, a pad 35 off along X still
        // belongs to it and one 36 off does not.
        var off = pad.Position - middle;
        if (MathF.Max(MathF.Abs(off.X), MathF.Abs(off.Z)) > Isle.Pitch / 2 + 5)
            return false;
        // The bridge is recognised by the name of the pad's grandparent, which must end in "to"
        // and the isle's id, so renaming bridges changes which pads count. An isle missing from
        // the table gives 0 ways, and its bridge is then kept.
        var bridge = pad.Parent?.Parent?.Name ?? "";
        return !(bridge.EndsWith($" to {isle}", StringComparison.Ordinal) && ways.GetValueOrDefault(isle) == 1);
    }

    // Over the flax, over the camp's rocks, across the first wall of ice, and round a snowman.
    [Theory]
    [InlineData(22, 14, "Flax east")]
    [InlineData(-24, -8, "Camp rocks")]
    [InlineData(27, 19, "Ice wall at 31")]
    [InlineData(-36, 45, "Snowman")]
    public void A_building_put_down_over_something_is_named_with_it(float x, float z, string under)
    {
        var harbour = _scenes.Single(scene => scene.Name == $"{SceneName.City_Preview}");
        var world = harbour.Roots.Single(root => root.Name == "World");
        // Faults found before the building is added are subtracted afterwards, so the test sees
        // only what this building caused and does not depend on the harbour being free of faults.
        var before = new Footprints(harbour.Name, harbour.Roots).Crowded();
        world.Workshop(EntityType.Building_Sawmill, new(x, 0, z), WorkshopArt.Sawmill);

        var found = new Footprints(harbour.Name, harbour.Roots).Crowded().Except(before).ToList();
        Assert.Contains(found, fault => fault.Contains(under, StringComparison.Ordinal));
    }

    // One who walks into a bend of the invisible edge sharper than this stands held in it, though the shore runs on
    // open at either hand: the shove off the one wall is not turned along the other.
    [Fact]
    public void The_harbour_edge_bends_gently_enough_to_glance_along()
    {
        const float SharpestBend = 10;
        var harbour = _scenes.Single(scene => scene.Name == $"{SceneName.City_Preview}");
        var edge = harbour.Roots.Single(root => root.Name == "World").FindChild("Edge")!;
        // Turns each wall into the flat direction in which it runs. The walls must come in their
        // order along the shore, because the next step compares each with its neighbour.
        var walls = edge.GetAllInChildren<BoxCollider>()
            .Select(wall => wall.Node.LocalRotation.Rotate(Vector3.Forward).Flat.Normalized)
            .ToList();
        // Pairs each wall with the next, so four walls give three bends. Rounding can lift the dot
        // product of two unit vectors just above 1, where Acos gives NaN, hence the clamp. A dot
        // of 0.985 is a bend of about 10 degrees, the most that is allowed.
        var bends = walls
            .Zip(walls.Skip(1), (from, to) => MathF.Acos(Math.Clamp(Vector3.Dot(from, to), -1, 1)) * Maths.RadToDeg)
            .ToList();
        // Max throws on an empty list, so an edge with fewer than two walls fails here and does
        // not pass unmeasured.
        Assert.InRange(bends.Max(), 0, SharpestBend);
    }

    // Builders keep the place of the line that called them: here, this file's.
    [Fact]
    public void A_mistake_is_named_with_the_line_that_made_it()
    {
        var harbour = _scenes.Single(scene => scene.Name == $"{SceneName.City_Preview}");
        var world = harbour.Roots.Single(root => root.Name == "World");
        var before = new Footprints(harbour.Name, harbour.Roots).Crowded();
        // Takes its own line number and adds one, so the call to Workshop must stay on the very
        // next line: a blank line or a comment between them would make the expected place wrong.
        // That call puts the pad at the building's own centre to provoke the fault.
        var line = new System.Diagnostics.StackFrame(0, true).GetFileLineNumber() + 1;
        world.Workshop(EntityType.Building_Sawmill, new(60, 0, 60), WorkshopArt.Sawmill, pad: Vector3.Zero);
        var onItself = new Footprints(harbour.Name, harbour.Roots).Crowded().Except(before).ToList();
        // Two mistakes that throw at once, a joint that does not exist and a model without solids.
        // They are held to a pattern with any line number, as only the fault above is compared
        // with an exact line.
        var unknown = Assert.Throws<ContentException>(() => WorkshopArt.Sawmill().Joint("Nowhere"));
        var bare = Assert.Throws<ContentException>(() =>
            world.Workshop(EntityType.Building_Tavern, new(70, 0, 70), () => new Structure { Name = "Bare" })
        );

        Assert.Contains(onItself, fault => fault.Contains($"site's pad at (60, 60) stands on its own site's plot"));
        Assert.All(onItself, fault => Assert.EndsWith($"(ContentTests.cs:{line})", fault));
        Assert.Matches(@"Sawmill has no child ""Nowhere"" \(ContentTests\.cs:\d+\)", unknown.Message);
        Assert.Matches(@"Building_Tavern's model Bare has no solids.*\(ContentTests\.cs:\d+\)", bare.Message);
    }

    // Saves, signals and tasks keep an enumeration's number: two members on one number would be counted as one.
    [Fact]
    public void No_two_members_of_an_enumeration_share_a_number() =>
        AssertNone(
            new[] { typeof(Core).Assembly, typeof(Bestiary).Assembly }
                .SelectMany(assembly => assembly.GetTypes())
                .Where(type => type.IsEnum && !type.IsDefined(typeof(FlagsAttribute), false))
                .SelectMany(type =>
                    Enum.GetNames(type)
                        .GroupBy(name => Convert.ToInt64(Enum.Parse(type, name), CultureInfo.InvariantCulture))
                        .Where(same => same.Count() > 1)
                        .Select(same => $"{type.Name}: {string.Join(" and ", same)} are both {same.Key}")
                )
        );

    /// <summary>
    /// A renderer that only casts a shadow, or has no mesh, does not count as something to draw,
    /// and inactive children are searched too. One mesh with triangles is enough for a figure.
    /// </summary>
    [Fact]
    public void Every_figure_has_something_to_draw() =>
        AssertNone(
            All<Figure>()
                .Where(found =>
                    !found
                        .Value.GetAllInChildren<MeshRenderer>(includeInactive: true)
                        .Exists(renderer => !renderer.IsShadowOnly && renderer.Mesh is { } mesh && Drawn(mesh))
                )
                .Select(found => $"{found.Path}: the figure {found.Value.Name} has no triangles")
        );

    /// <summary>
    /// Serves the message about a missing skin: it names the breeds that wear it and where each is
    /// made, so that the reader knows what to put on an isle.
    /// </summary>
    private static IEnumerable<string> BreedsIn(EnemySkinType skin) =>
        Breeds()
            .Where(breed => breed.Value.Template.GetEnemyType() == skin)
            .Select(breed => $"Bestiary.{breed.Name} ({Made.Of(breed.Value)})");

    /// <summary>
    /// Read by reflection, so a breed is included as soon as it is a public static property of type
    /// Breed on Bestiary; one held in a field would not be seen.
    /// </summary>
    private static IEnumerable<(string Name, Breed Value)> Breeds() =>
        typeof(Bestiary)
            .GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Where(property => property.PropertyType == typeof(Breed))
            .Select(property => (property.Name, (Breed)property.GetValue(null)!));

    [Fact]
    public void Every_breed_can_be_tried_on_a_proving_ground()
    {
        string[] grounds =
        [
            .. new[]
            {
                SceneName.BossFight,
                SceneName.EnemiesFight,
                SceneName.ResourceMiningStickman,
                SceneName.ResourceMiningStickmanInClothes,
                SceneName.FinalLocationTest,
            }.Select(name => $"{name}"),
        ];
        // Gathers the setups that the posts on these grounds can spawn. A breed counts as offered
        // only if its own Setup is among them, so a foe with a like name but another setup does
        // not help.
        var offered = All<SingleEnemySpawnPoint>()
            .Where(found => grounds.Contains(found.Path.Split(':')[0]))
            .SelectMany(found => found.Value._enemySpawnDatas)
            .Select(spawn => spawn.EnemyBalance)
            .ToHashSet();
        AssertNone(
            Breeds()
                .Where(breed => !offered.Contains(breed.Value.Setup))
                .Select(breed =>
                    $"No proving ground offers Bestiary.{breed.Name} ({Made.Of(breed.Value)}): add it in ProvingGrounds."
                )
        );
    }

    [Fact]
    public void Every_price_can_be_paid_from_some_source()
    {
        // Coins are entered by hand, and everything else must be given by some content: rewards,
        // resources, recipes, machines, crafts, trades or animals. A new kind of source has to be
        // added here, or prices in its item will be reported.
        HashSet<ItemName> sources =
        [
            ItemName.Res_Coin,
            .. All<TaskReward>().Select(found => found.Value.GetRewardType()),
            .. All<Resource>().Select(found => found.Value.Setup.ResourcePart),
            .. All<CraftReceiptSetup>()
                .SelectMany(found => found.Value.ConvertGroups)
                .Select(group => group.OutputResource),
            .. All<GetterMachineConfig>().Select(found => found.Value.OutputResource),
            .. All<CraftableItemSetup>().Select(found => found.Value.ItemName),
            .. All<TradeCellData>().Select(found => found.Value.ProductData.Item),
            .. All<AnimalSetup>().Select(found => found.Value.GiveoutItemName),
        ];
        AssertNone(
            All<ResourcePrice>()
                .Where(found => !sources.Contains(found.Value.resource))
                .Select(found => $"{found.Path}: nothing gives {found.Value.resource}{At(found.Value)}")
        );
    }

    // A price of nothing, or less, would be paid at once, or pay the player; an item sold for less than nothing
    // would take coins for what he gives.
    [Fact]
    public void Every_price_is_more_than_nothing()
    {
        var items = InventoryItemsContainer.GetInstance().items;
        // The two limits differ: a price must be at least 1, while an item may sell for 0 and is
        // named only from -1 down.
        AssertNone([
            .. All<ResourcePrice>()
                .Where(found => found.Value.count <= 0)
                .Select(found =>
                    $"{found.Path}: a price of {found.Value.count} {found.Value.resource}{At(found.Value)}"
                ),
            .. items
                .Where(item => item.PurchasePrice < 0)
                .Select(item => $"{item.ItemName} sells for {item.PurchasePrice} ({Made.Of(item)})"),
        ]);
    }

    // Escape does what a dialog's cross does, and a dialog without one waits for one of its buttons: one with
    // neither cannot be left. A dialog that the player opens for himself waits for nothing, and has its cross.
    [Fact]
    public void Every_dialog_can_be_closed()
    {
        // These are the dialogs that must have a cross even if they hold other buttons. A new
        // dialog that the player opens for himself belongs in this list, or one button would be
        // enough for it.
        Type[] opened = [typeof(InventoryDialog), typeof(SettingsDialog)];
        var dialogs = All<DialogView>().Where(found => found.Path.StartsWith("Dialogs/", StringComparison.Ordinal));
        // A cross counts only while its node is active, so a hidden one is the same as none. It is
        // also left out of the search for other buttons, or a hidden cross would pass as a way to
        // close the dialog.
        AssertNone(
            dialogs
                .Select(found => (found.Value, Cross: found.Value._closeButton is { } cross && cross.Node.ActiveSelf))
                .Where(dialog =>
                    !dialog.Cross
                    && (
                        opened.Contains(dialog.Value.GetType())
                        || !dialog
                            .Value.Node.GetAllInChildren<UiButton>(includeInactive: true)
                            .Exists(button => button != dialog.Value._closeButton)
                    )
                )
                .Select(dialog =>
                    opened.Contains(dialog.Value.GetType())
                        ? $"{dialog.Value.GetType().Name} has no cross, and Escape cannot close it{At(dialog.Value)}"
                        : $"{dialog.Value.GetType().Name} has no cross and no button: nothing closes it{At(dialog.Value)}"
                )
        );
    }

    private static bool Drawn(Mesh mesh)
    {
        // The mesh is prepared before its triangles are counted, so the count is not read from one
        // that has yet to be built.
        mesh.Prepare();
        return mesh.TriangleCount > 0;
    }

    /// <summary>
    /// Shows at most 40 different faults, so after mending those a further run may name more. The
    /// sequence is gone through once for the check and again for the message, so it must give the
    /// same result twice.
    /// </summary>
    private static void AssertNone(IEnumerable<string> faults) =>
        Assert.True(!faults.Any(), string.Join('\n', faults.Distinct().Take(40)));

    /// <summary>
    /// Finds the concrete classes below T in the game's assembly, without T itself. IsSubclassOf is
    /// false for an interface, so those who look for one ask for object and filter by
    /// IsAssignableTo.
    /// </summary>
    private static IEnumerable<Type> GameTypes<T>() =>
        typeof(Core).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(T)) && !type.IsAbstract);

    /// <summary>
    /// Decides whose fields are opened. Objects of other namespaces, and enumeration values, are
    /// still recorded in _everything, but the walk goes no deeper into them.
    /// </summary>
    private static bool IsOurs(Type type) =>
        type.Namespace?.StartsWith("Brinefall", StringComparison.Ordinal) == true && !type.IsEnum;

    /// <summary>
    /// Matches by type test, so subclasses and implementers of T are included. It is evaluated anew
    /// each time it is enumerated.
    /// </summary>
    private IEnumerable<(string Path, T Value)> All<T>() =>
        _everything.Where(found => found.Value is T).Select(found => (found.Path, (T)found.Value));

    // Where each is, told apart by its place in the world and the content's line.
    private IEnumerable<(string Where, string Key)> Placed<T>(Func<T, string> key)
        where T : Component =>
        All<T>()
            .Where(found => found.Value.Node.Scene is not null)
            .Select(found =>
                (
                    $"{found.Path} at ({found.Value.Node.Position.X:0.#}, {found.Value.Node.Position.Z:0.#}){At(found.Value)}",
                    $"{typeof(T).Name} {key(found.Value)}"
                )
            );

    // Everything is kept with the content's line that made it, or made the nearest thing above it on the way here.
    private void Visit(string path, object? value, string? place)
    {
        // These are leaves: they are neither recorded nor entered, and a string, being enumerable,
        // would otherwise be walked letter by letter. Null is tested before the set is touched,
        // and Add does two things at once: it marks the object and tells whether it was there
        // already.
        if (
            value is null or string or Delegate or Mesh or Texture or Sprite or AnimationClip or Vector3[] or int[]
            || !_seen.Add(value)
        )
            return;
        // Keeps what stands before the first colon and replaces the rest, so the path does not
        // grow with depth: below "Prison: A" a child B becomes "Prison: B", and the scene can
        // still be split off.
        if (value is SceneObject)
            path = $"{path.Split(':')[0]}: {value}";
        place = Made.Of(value) ?? place;
        _everything.Add((path, value));
        if (place is not null)
            _places[value] = place;

        // A dictionary is enumerable too, so it must be tested first; only its values are
        // followed, and not its keys.
        if (value is IDictionary map)
            Visit(path, map.Values, place);
        else if (value is IEnumerable items)
            items.Cast<object?>().ToList().ForEach(item => Visit(path, item, place));
        else if (IsOurs(value.GetType()))
            VisitFields(path, value, place);

        // Comes after the fields and leads through the tree: a node to its components and
        // children, a component back to its node. A reference to a single component therefore
        // brings in its whole node with all below it.
        if (value is Node node)
            Visit(path, new object[] { node.Components, node.Children }, place);
        else if (value is Component component)
            Visit(path, component.Node, place);
    }

    private void VisitFields(string path, object owner, string? place)
    {
        foreach (var field in AuthoredFields.Of(owner.GetType()))
        {
            // Where a property stands behind the field, its annotation and name are used, so the
            // message names what an author would write and not the backing field.
            var property = AuthoredFields.PropertyOf(field);
            var nullability = property is null ? _nullability.Create(field) : _nullability.Create(property);
            var value = field.GetValue(owner);
            // Only null in a place declared as not null is a fault. A nullable one, or one whose
            // state is unknown, passes, and Visit then ignores the null.
            if (value is null && nullability.ReadState == NullabilityState.NotNull)
                _faults.Add($"{path}: {owner.GetType().Name}.{property?.Name ?? field.Name} is not set{At(owner)}");
            Visit(path, value, place);
        }
    }

    /// <summary>The content's line that made it, as " (File.cs:12)", if one is known.</summary>
    private string At(object value) => _places.TryGetValue(value, out var place) ? $" ({place})" : "";
}
