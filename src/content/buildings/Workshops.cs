using System.Runtime.CompilerServices;

namespace Brinefall.Content;

/// <summary>Buildings that the player pays for, and what they then make.</summary>
internal static class Workshops
{
    private const float PadX = 3.6f;
    private const float PadPitch = 4.4f;
    public const float InputPadSize = 3.2f;
    private const float RowHeight = 150;

    /// <summary>
    /// A building that faces the camera, with its site's pad in front unless put at another place from its middle, and
    /// the site's price in front of the pad unless put at another place from the pad's middle. Go on with <c>Costs</c>, <c>After</c>, <c>KeptBy</c> and <c>Converts</c>. What is put under its node appears with it.
    /// </summary>
    public static BuildingEntity Workshop(
        this Node parent,
        EntityType type,
        Vector3 at,
        Func<Structure> model,
        Vector3? pad = null,
        Vector3? sign = null,
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0
    )
    {
        using var made = Made.By(file, line);
        var building = made.Mark(parent.AddChild($"{type}", at)).AddChild("Building");
        var structure = building.Erect(model());
        if (structure.Solids.Count == 0)
            throw made.Mistake(
                $"{type}'s model {structure.Name} has no solids: give it a Solid, or nothing stands in its way"
            );
        return building
            .Add<BuildingEntity>()
            .OnSite(type, model(), pad ?? new Vector3(0, 0, Sites.PadBefore(structure)), sign);
    }

    /// <summary>Once thawed, that villager works here.</summary>
    public static BuildingEntity KeptBy(this BuildingEntity workshop, EntityType villager, Figure figure)
    {
        var setup = workshop.BuildingSetup;
        workshop.BuildingSetup = new BuildingSetup
        {
            EntityType = setup.EntityType,
            Prices = setup.Prices,
            UnlockConditions = setup.UnlockConditions,
            IceIdBinder = villager,
        };
        var post = ModelOf(workshop).Keeper!;
        workshop._worker = workshop.Node.Villager(
            figure,
            workshop.Node.InverseTransformPoint(post.Position),
            post.EulerAngles.Y
        );
        workshop._worker.Node.SetActive(false);
        return workshop;
    }

    public static ConvertGroup Recipe(
        (ItemName Item, int Count) from,
        (ItemName Item, int Count) into,
        float seconds,
        int capacity = 40,
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0
    )
    {
        // An item that the catalogue lacks is named here, at the recipe.
        using var made = Made.By(file, line);
        (_, _) = (Items.Icon(from.Item), Items.Icon(into.Item));
        return new(capacity, from.Item, from.Count, into.Item, into.Count, seconds);
    }

    public static BuildingEntity Converts(
        this BuildingEntity workshop,
        (ItemName Item, int Count) from,
        (ItemName Item, int Count) into,
        float seconds,
        int capacity = 40,
        bool inputOnLeft = false,
        Vector2? inputAt = null,
        Vector3? window = null,
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0
    ) => workshop.Converts(inputOnLeft, inputAt, window, Recipe(from, into, seconds, capacity, file, line));

    public static BuildingEntity Converts(this BuildingEntity workshop, params ConvertGroup[] recipes) =>
        workshop.Converts(inputOnLeft: false, inputAt: null, window: null, recipes);

    /// <summary>
    /// Input is left on a pad at one front corner, the right one unless asked, or at that spot (across and along) if
    /// given, and each output is taken from a pad at the other. Its recipe window stands before the input, or that far
    /// from it. The input pad takes from anyone on it, so it goes on the side that the ways past the building and
    /// to its outputs do not cross; crossing an output on the way to the input only hands him what is ready.
    /// </summary>
    public static BuildingEntity Converts(
        this BuildingEntity workshop,
        bool inputOnLeft,
        Vector2? inputAt,
        Vector3? window,
        params ConvertGroup[] recipes
    )
    {
        using var made = Made.On(workshop);
        var (node, model) = (workshop.Node, ModelOf(workshop));
        var type = workshop.BuildingSetup.EntityType;
        var side = inputOnLeft ? -1 : 1;
        var front = Sites.PadBefore(model);
        var inlet = inputAt is { } spot ? new Vector3(spot.X, 0, spot.Y) : new Vector3(side * PadX, 0, front);
        var outlets = recipes.Select((_, i) => new Vector3(-side * PadX, 0, front - i * PadPitch)).ToArray();

        // Smaller than the other pads, since it takes from anyone on it.
        var input = node.StandingSpot("Input", inlet, Items.Icon(recipes[0].InputResource), size: InputPadSize);
        foreach (var recipe in recipes)
            input.AddChild("Marker").Add(new ObjectFinder { _entity = type, _ItemName = recipe.OutputResource });
        var converter = node.Add(
            new Converter
            {
                _id = $"{type}",
                _craftReceiptSetup = new CraftReceiptSetup { ConvertGroups = recipes },
                _transferDelay = 0.07f,
                _inputZone = input.Add<PlayerDetector>(),
                _outputAreas =
                [
                    .. recipes.Zip(
                        outlets,
                        (recipe, at) =>
                            new OutputArea(
                                recipe.OutputResource,
                                node.StandingSpot("Output", at, Items.Icon(recipe.OutputResource)).Add<PlayerDetector>()
                            )
                    ),
                ],
            }
        );

        AddStacks(converter, inlet, outlets);
        AddWindow(converter, inlet + (window ?? new Vector3(0, 0, -2.2f)));
        node.Add(
            new ConverterVFXController
            {
                _converter = converter,
                _fireParticles = model.Hearth is { } hearth ? Loops.Fire().Manual().On(hearth, size: 0.7f) : null,
                _smokeParticles = Loops.Smoke().Manual().On(model.Chimney ?? model.AddChild("Dust", new(0, 2.5f, 1))),
            }
        );
        return workshop;
    }

    /// <summary>A pad on which the player sells these resources, unit by unit, for as long as he stands there.</summary>
    public static FastTrade SellZone(this Node parent, Vector3 at, params ItemName[] wares) =>
        parent.SellZone(at, Spots.PadSize, wares);

    /// <summary>As above, on a pad of that size.</summary>
    public static FastTrade SellZone(this Node parent, Vector3 at, float size, params ItemName[] wares)
    {
        var spot = parent.StandingSpot("Sell zone", at, Items.Icon(ItemName.Res_Coin), size);
        return spot.Add(
            new FastTrade { _animation = spot.Toss(new(0, 1.5f, 4)), _selectedResourcesForSelling = [.. wares] }
        );
    }

    private static Structure ModelOf(BuildingEntity workshop) => workshop.Node.Children.OfType<Structure>().First();

    private static void AddStacks(Converter converter, Vector3 inlet, Vector3[] outlets)
    {
        var node = converter.Node;
        var recipes = converter.CraftReceipt.ConvertGroups;
        var hopper = node.AddChild("Hopper", new(0, 2, inlet.Z + 4.5f));
        var pallets = Array.ConvertAll(
            outlets,
            at => node.Show(MachineArt.Pallet, at + new Vector3(3.2f, 0, 0.6f), size: 1.15f)
        );
        // Under the pad where the goods are taken, not under the stack beside it, which is only to be looked at.
        var labels = pallets.Select(pallet => pallet.Position + new Vector3(-3.2f, 0, -3.1f)).ToList();
        node.Add(
            new ConverterVisual
            {
                _converter = converter,
                _converterItemView = Shared.Once(Label),
                _localItemViewPosition = labels[0],
                _localItemViewPositions = labels,
                _inputPivots =
                [
                    .. recipes.Select(
                        (recipe, i) =>
                            new InputPivot(
                                recipe.InputResource,
                                recipe.OutputResource,
                                hopper,
                                node.Arc(inlet, hopper.LocalPosition),
                                node.Arc(pallets[i].LocalPosition, outlets[i], height: 5)
                            )
                    ),
                ],
                _outputPivots =
                [
                    .. recipes.Select(
                        (recipe, i) => new OutputPivot(recipe.OutputResource, Stack(pallets[i]), pallets[i])
                    ),
                ],
            }
        );
    }

    /// <summary>Three layers of four places.</summary>
    private static Node Stack(Node pallet)
    {
        var stack = pallet.AddChild("Stack", new(0, 0.35f, 0));
        for (var i = 0; i < 12; i++)
            stack.AddChild("Place", new(i % 2 * 0.8f - 0.4f, i / 4 * 0.5f, i / 2 % 2 * 0.8f - 0.4f)).LocalScale = new(
                0.65f
            );
        return stack;
    }

    private static ConverterItemView Label()
    {
        var (root, body) = UiKit.InWorld("Output label");
        var (row, icon, count) = body.Amount(null, UiKit.SmallText);
        row.Padded(16, 2).Backed(UiSkin.Plate, UiColors.Smoke);
        return root.Add(new ConverterItemView { _icon = icon, _amount = count });
    }

    private static void AddWindow(Converter converter, Vector3 at)
    {
        // Beside the building, not under it: the window takes its place while the building is still growing.
        var anchor = converter.Node.Parent!.AddChild("Window", at);
        converter.Node.Add(
            new ConverterWindowPresenter
            {
                _converter = converter,
                _converterWindowView = Shared.Once(Window),
                _craftWindowAnchor = anchor,
                _anchoredPosition = new(anchor.Position.X, anchor.Position.Y),
                _scale = 1,
                _localPositions =
                [
                    .. converter.CraftReceipt.ConvertGroups.Select(
                        (_, i) => new Vector3(0, -RowHeight * (i + 0.5f), 0)
                    ),
                ],
            }
        );
    }

    private static ConverterWindowView Window()
    {
        var (root, body) = UiKit.InWorld("Recipe window");
        var wrapper = body.Group("Rows", 320, RowHeight);
        (wrapper.Pivot, wrapper.AnchoredPosition) = (Anchors.Top, Vector2.Zero);
        var row = wrapper.Well(320, RowHeight - 8, UiColors.Smoke);
        row.Icon(Glyphs.ArrowRight, 44).At(0, 26);

        var store = row.Pill(96, 44, UiColors.Ink).At(-98, -40);
        var (track, fill) = row.Bar(186, 44);
        track.At(52, -40);
        return root.Add(
            new ConverterWindowView
            {
                _wrapper = wrapper,
                _templateConverterWindowViewModal = row.Node.Add(
                    new ConverterWindowViewModal
                    {
                        InputItem = Cell(row, -88),
                        OutputItem = Cell(row, 88),
                        CurrentAmount = store.Label("0", UiKit.SmallText),
                        Bar = track.Node.Add(
                            new ResourceRespawnBar { _fillImage = fill, _timer = track.Label("", 28) }
                        ),
                    }
                ),
            }
        );
    }

    private static ConverterItemView Cell(UiImage row, float x)
    {
        var (cell, icon, count) = row.Amount(null);
        return cell.At(x, 26).Node.Add(new ConverterItemView { _icon = icon, _amount = count });
    }
}
