/*
 * Finds a way to come by an item by trying the sources one after another until one of them can
 * take a step. Fetch is the hub: buying, ordering, converting and mining may need something else
 * first, so they go back to it through Afford and Pay, or directly. A step seldom finishes the
 * job, so callers ask again and the state of the world is read anew each time. Two things carry
 * over between the nested calls: body.Doing, whose '<' marks show how deep the chain is, and
 * _wanted, which grows until Forget empties it.
 */
namespace Brinefall.Tools;

/// <summary>Works out from the world's own prices and recipes how to come by an item, and takes the next step there.</summary>
internal sealed class Supplies(Body body, Autoplayer player)
{
    /// <summary>
    /// Both the reach given to the search for a target in Mine and the distance at which the walk
    /// to it may end.
    /// </summary>
    private const float MiningReach = 3.5f;
    /// <summary>
    /// Twelve nested fetches are let through; the thirteenth '&lt;' in body.Doing makes Fetch
    /// throw.
    /// </summary>
    private const int DeepestChain = 12;
    /// <summary>
    /// The least number of items that justifies a walk, to pay in part or to draw from the storage.
    /// </summary>
    private const double WorthATrip = 15;

    // The items wanted by the plan being followed, outermost first. They are the last to be sold for room.
    private readonly List<ItemName> _wanted = [];

    /// <summary>
    /// Read from the dialog's asset, so the offers are known before the dialog is opened. Without a
    /// merchant in the scene the list is empty and Buy gives way to the next source.
    /// </summary>
    private static IEnumerable<TradeCellData> Offers =>
        Scenes.Find<MerchantPlayerDetector>() is null
            ? []
            : Assets.Load<TradeShopView>($"Dialogs/{nameof(TradeShopView)}")!._catalog.Catalog;

    /// <summary>
    /// Items are otherwise only added, often more than once, so a new plan that skips this call
    /// would still hold back the goods of the old one.
    /// </summary>
    public void Forget() => _wanted.Clear();

    /// <summary>True if the whole price is held; otherwise takes a step towards it.</summary>
    public bool Afford(IEnumerable<ResourcePrice> price)
    {
        // The whole price is marked, including what is already held, so that those items too are
        // sold last while the rest is being fetched.
        _wanted.AddRange(price.Select(entry => entry.resource));

        // What is made out of other things comes first, since making it uses up the plain ones.
        var missing = price
            .Where(entry => Pack.Held(entry.resource) < entry.count)
            .MinBy(entry => IsMined(entry.resource));
        // One missing entry is worked on per call. The answer stays false even if this step
        // brought the last of it, so the caller has to ask again.
        if (missing is not null)
            Fetch(missing.resource, missing.count - Pack.Held(missing.resource));
        return missing is null;
    }

    /// <summary>Works off a price that can be paid in parts.</summary>
    public void Pay(IEnumerable<ResourcePrice> price, Node zone, Func<bool> paid)
    {
        // Entries already paid off stand at zero and would only get in the way of the tests below.
        List<ResourcePrice> owed = [.. price.Where(entry => entry.count > 0)];
        // One good with enough in hand settles it. With 40 owed it takes 40, with 5 owed it takes
        // 15, and with a full pack a single item will do, since nothing more could be gathered
        // anyway. Holding just the 5 leaves the decision to Afford.
        var isWorthATrip = owed.Exists(entry =>
            Pack.TakesRoom(entry.resource)
            && Pack.Held(entry.resource) >= (Pack.IsFull ? 1 : Math.Max(entry.count, WorthATrip))
        );
        // When the trip is worth it Afford is not called at all, so nothing is fetched in that
        // step.
        if (isWorthATrip || Afford(owed))
        {
            body.Doing += $", paying at {zone.Path}";
            body.Visit(zone, paid);
        }
    }

    /// <summary>Takes one step towards gaining that many more.</summary>
    public void Fetch(ItemName item, double amount)
    {
        // The '<' is more than text: the check below counts these marks to measure the depth of
        // the recursion.
        body.Doing += $" < {amount:0} {item}";
        _wanted.Add(item);
        if (body.Doing.Count(mark => mark == '<') > DeepestChain)
            throw new PlayFailure($"The prices go round in a circle: {body.Doing}");

        // The order is the preference, and the first source that answers true ends the search.
        // True means that a step was taken or waited for, not that the item is now in the pack.
        var found =
            PickUp(item)
            || Order(item)
            || Buy(item)
            || Convert(item, amount)
            || Earn(item, amount)
            || Gather(item, amount);
        if (found)
            return;
        body.Doing += ", which is not to be had here";
        player.LookElsewhere();
    }

    /// <summary>Whether all of the price can be come by without leaving this place.</summary>
    public bool IsToBeHadHere(List<ResourcePrice> price) =>
        price.TrueForAll(entry =>
            Pack.Held(entry.resource) >= entry.count
            || entry.resource == ItemName.Res_Coin
            || MachineFor(entry.resource) is not null
            || Scenes
                .FindAll<Resource>()
                .Any(resource => resource.Setup.ResourcePart == entry.resource && CanMine(resource.Setup))
        );

    /// <summary>True if the machine's stock ran out.</summary>
    public bool Empty(GetterMachine machine)
    {
        body.Doing += $", emptying {machine.GetterMachineConfig.EntityType}";
        // The room must exceed the machine's full capacity, not just its present stock. If it does
        // not, this step goes to selling, and false tells the caller that the machine was not
        // visited.
        if (Services.Inventory.GetFreeCapacity() <= machine.CurrentMaxCapacity)
        {
            MakeRoom();
            return false;
        }

        body.Visit(machine.Node, () => machine.CurrentAmount == 0);
        // Asked again after the visit, because the visit may end with stock still left.
        return machine.CurrentAmount == 0;
    }

    /// <summary>Sells all that is held of an item.</summary>
    public void Sell(ItemName item)
    {
        body.Doing += $", selling {item}";
        body.Click(Scenes.Find<SellDialogBtn>()?._button);
        // The rows can be looked up only once the dialog is there, so it gets time to open.
        body.Wait(0.7f);
        var rows = Scenes.Find<SellDialog>()?.Node.GetAllInChildren<SellElement>();
        // The row is recognised by its icon, which is compared with the icon of the item.
        body.Click(rows?.Find(row => row._imgIcoProduct.Sprite == ItemIcons.Of(item))?._btnOnClink);
    }

    /// <summary>
    /// Zero stands for goods without a description or not for purchasing, which keeps them out of
    /// every sale chosen here.
    /// </summary>
    private static double Worth(ItemName item) =>
        InventoryItemsContainer.Describe(item) is { IsForPurchasing: true } good ? good.PurchasePrice : 0;

    /// <summary>
    /// True even if the hero lacks the tool or all of it is felled just now; CanMine asks about the
    /// tool.
    /// </summary>
    private static bool IsMined(ItemName item) =>
        Scenes.FindAll<Resource>().Any(resource => resource.Setup.ResourcePart == item);

    private static GetterMachine? MachineFor(ItemName item) =>
        Body.Nearest<GetterMachine>(machine => machine.GetterMachineConfig.OutputResource == item);

    /// <summary>
    /// A scene without a ZoneHandler has no frost, so everything there counts as thawed. Height is
    /// left out of the distance.
    /// </summary>
    private static bool IsThawed(Component thing) =>
        Scenes.Find<ZoneHandler>() is not { } frost
        || (thing.Node.Position - frost._healthyZone.Node.Position).Flat.Length() < frost.ZoneRadius;

    /// <summary>
    /// Holding the tool is not enough: it must also be found among the equipment and have the level
    /// that the resource asks for.
    /// </summary>
    public static bool CanMine(ResourceSetup setup) =>
        Pack.Held(setup.IsMinedBy) > 0
        && Pilot.Hero.EquipmentHandler.TryGetEquipment(setup.IsMinedBy, out var tool)
        && setup.IsEnoughLevel(tool.ItemLvl);

    private bool PickUp(ItemName item)
    {
        if (Body.Nearest<TutorEquipment>(lying => lying.Setup.ItemName == item) is not { } tool)
            return false;
        body.WalkTo(tool.Node, until: () => Pack.Held(item) > 0);
        // Arriving need not put the tool in the pack at once, so up to two more seconds are
        // allowed.
        body.Wait(2, () => Pack.Held(item) > 0);
        return true;
    }

    private bool Order(ItemName item)
    {
        if (Scenes.Find<Blacksmith>() is not { } smith || !smith.Orders.Any(order => order.ItemName == item))
            return false;
        // The smith's next item is worked on, which may be another than the one asked for; the
        // wanted one gets its turn as the earlier orders are done.
        var next = smith.GetDesiredCraftableItem()!;
        // Once everything is paid, all that is left is to wait until the smith moves on to another
        // item.
        if (Blacksmith.IsItemCrafted(next.Prices))
            body.Wait(3, () => smith.GetDesiredCraftableItem() != next);
        else
            Pay(next.Prices, smith.Node, () => Blacksmith.IsItemCrafted(next.Prices));
        return true;
    }

    private bool Buy(ItemName item)
    {
        // Locked offers stay in this list on purpose: the index found in it is used below to pick
        // the cell in the dialog, so both must count the same rows.
        var unsold = Offers.Where(offer => !Services.Data.MerchantModel.GetTraded(offer.ProductData.Item)).ToList();
        var place = unsold.FindIndex(offer => offer.ProductData.Item == item && !offer.IsLocked);
        if (place < 0)
            return false;
        // True although nothing was bought, because Afford has already taken this step's action
        // towards the price.
        if (!Afford(unsold[place].PriceData.ConvertAll(price => new ResourcePrice(price.Item, price.Count))))
            return true;

        body.Visit(Scenes.Find<MerchantPlayerDetector>()!.Node, () => Services.Dialogs.HasActiveDialog);
        body.Wait(0.6f);
        if (Scenes.Find<TradeShopView>()?.Node.GetAllInChildren<TradeCellView>() is { } cells)
            body.Click(cells[place]._buyButton);
        return true;
    }

    private bool Convert(ItemName item, double amount)
    {
        if (
            Body.Nearest<Converter>(shop => shop.IsInited && shop._outputAreas.Any(area => area.OutputItemName == item))
            is not { } workshop
        )
            return false;
        // The same index serves the recipe, the input, the output and the running conversion of
        // this item.
        var group = Array.FindIndex(workshop.CraftReceipt.ConvertGroups, line => line.OutputResource == item);
        var recipe = workshop.CraftReceipt.ConvertGroups[group];
        var outlet = Array.Find(workshop._outputAreas, area => area.OutputItemName == item).OutputAreaDetector;
        var output = outlet.Node;
        int Ready() => workshop.OutputDatas[group].OutputAmount;

        // Say 10 are wanted, 2 are ready, and a batch turns 3 into 2. That makes 8 / 2 = 4 batches
        // and 12 inputs; with 4 waiting and 3 reserved, 5 are lacking.
        var waiting = workshop.InputDatas[group].InputAmount;
        var batches = Math.Ceiling((amount - Ready()) / recipe.OutputConvertCount);
        var lacking = batches * recipe.InputConvertCount - waiting - workshop.ConvertDatas[group].Reserved;
        var room = recipe.InputCapacity - waiting;
        // Loading waits until all that is lacking fits, or half the capacity is free. With 30
        // lacking and a capacity of 20, room for 8 is too little and room for 10 is enough.
        if (lacking > 0 && room >= Math.Min(lacking, recipe.InputCapacity / 2.0))
        {
            ResourcePrice[] load = [new(recipe.InputResource, Math.Min(lacking, room))];
            Pay(load, workshop._inputZone.Node, () => Pack.Held(recipe.InputResource) < 1);
        }
        else if (Ready() > 0 && (Ready() >= amount || lacking > 0))
        {
            // What was made while he stood there is handed out only when he comes on again.
            if (outlet.IsPlayerInTrigger)
                body.WalkTo(() => output.Position + Vector3.Back * 7, within: 1);
            body.Visit(output, () => Ready() == 0);
        }
        else if (body.WalkTo(output, within: 5))
        {
            // Reached when the output is still short and no load is due: he stays near the outlet
            // for the length of one conversion.
            body.Wait(recipe.ConvertDuration);
        }

        return true;
    }

    private bool Earn(ItemName item, double amount)
    {
        if (item != ItemName.Res_Coin)
            return false;
        // The dearest thing he can mine here without going into the frost, or wood if there is
        // none.
        var best = Scenes
            .FindAll<Resource>()
            .Where(resource => CanMine(resource.Setup) && IsThawed(resource))
            .Select(resource => resource.Setup.ResourcePart)
            .DefaultIfEmpty(ItemName.Res_Wood)
            .MaxBy(Worth);
        // The best good counts even when it is wanted, because Fetch below puts it on that list
        // itself; otherwise what was gathered for sale would not be seen as such.
        var spare = Pack.Items.Where(good => Worth(good) > 0 && (good == best || !_wanted.Contains(good))).ToList();
        var inHand = spare.Sum(good => Pack.Held(good) * Worth(good));
        // A sale takes one kind of good, the one worth most in total. Short of that, with 100
        // needed, 40 in hand and a price of 8, he fetches 60 / 8, rounded up to 8 more.
        if (inHand >= amount || (Pack.IsFull && inHand > 0))
            Sell(spare.MaxBy(good => Pack.Held(good) * Worth(good)));
        else
            Fetch(best, Math.Ceiling((amount - inHand) / Worth(best)));
        return true;
    }

    private bool Gather(ItemName item, double amount)
    {
        if (Pack.IsFull && Pack.TakesRoom(item))
        {
            MakeRoom();
            return true;
        }

        // Where the item can also be mined, the machine is worth the walk only when it is full;
        // elsewhere it is the source at any stock.
        if (MachineFor(item) is { } machine && (!IsMined(item) || machine.CurrentAmount >= machine.CurrentMaxCapacity))
        {
            Empty(machine);
            body.Wait(IsMined(item) ? 0 : machine.GetterMachineConfig.TimeToGetResource);
            return true;
        }

        if (Scenes.Find<Storage>() is { } storage && storage.SelfInventory.GetItemCount(item) >= WorthATrip)
        {
            body.Doing += ", from the storage";
            body.Visit(storage.Node);
            return true;
        }

        var generator = Body.Nearest<ItemGenerator>(source => source.TargetItem == item && source.IsEnabled);
        // Half its capacity is enough for a visit: with 30 wanted and a capacity of 20, he goes at
        // 10.
        if (generator is not null && generator.CurrentAmount >= Math.Min(amount, generator.Capacity / 2.0))
        {
            body.Visit(generator._outputZone.Node, () => generator.CurrentAmount == 0);
            return true;
        }

        if (Mine(item) || Dig(item, amount))
            return true;
        // The generator is waited for only after mining and digging have both been ruled out.
        if (generator is not null)
            body.Wait(2);
        return generator is not null;
    }

    private bool Mine(ItemName item)
    {
        var kinds = Scenes.FindAll<Resource>().Where(resource => resource.Setup.ResourcePart == item).ToList();
        if (kinds.Count == 0)
            return false;
        if (!kinds.Exists(resource => CanMine(resource.Setup)))
        {
            // The first kind found stands for all of them. Without its tool the tool is fetched;
            // with one that is too weak, upgrading is the way on.
            if (Pack.Held(kinds[0].Setup.IsMinedBy) == 0)
                Fetch(kinds[0].Setup.IsMinedBy, 1);
            else
                player.UpgradeTools();
            return true;
        }

        // The frost is braved only for what does not grow inside the thaw.
        var staysWarm = kinds.Exists(IsThawed);
        var target = body.NearestReachable<Resource>(
            resource =>
                resource.Setup.ResourcePart == item
                && resource is { IsDeactivated: false, CurrentHealth: > 0 }
                && CanMine(resource.Setup)
                && (!staysWarm || IsThawed(resource)),
            MiningReach
        );
        if (target is null)
        {
            body.Doing += ", waiting for it to grow back";

            // Things grow back only near the hero.
            if (
                kinds
                    .Where(resource => CanMine(resource.Setup) && (!staysWarm || IsThawed(resource)))
                    .MinBy(Body.DistanceTo) is
                { } stump
            )
                body.WalkTo(stump.Node, within: 8);
            body.Wait(1);
            return true;
        }

        // The hero swings at whatever came within reach last, which need not be the one that was aimed for.
        var (hero, aim) = (Pilot.Hero, target);
        body.WalkTo(
            aim.Node,
            within: 1,
            until: () =>
                aim.IsDeactivated
                || (body.IsPerson && Person.Touches(aim))
                || (hero.CurrentInteractable is Resource && Body.DistanceTo(aim) < MiningReach)
        );
        target = hero.CurrentInteractable as Resource ?? aim;
        // NaN differs from every number, so the first round always starts. After that, two seconds
        // without any change in health end the loop, which keeps him from swinging at nothing for
        // ever.
        for (var health = double.NaN; target.Exists() && !target.IsDeactivated && target.CurrentHealth != health; )
        {
            health = target.CurrentHealth;
            body.Wait(2, () => target.IsDeactivated);
        }

        if (target.IsDeactivated)
            body.Wait(0.6f);
        else
            body.StepAside(4);
        return true;
    }

    private bool Dig(ItemName item, double amount)
    {
        if (
            Scenes.Find<Hole>() is not { } hole
            || !hole.Node.GetAllInChildren<FloorPart>(true).Exists(part => part._resourcePart == item)
        )
            return false;
        if (Pack.Held(ItemName.Tools_Shovel) == 0)
        {
            Fetch(ItemName.Tools_Shovel, 1);
            return true;
        }

        // The hole grows back only while it is left alone.
        if (!hole.HasActiveParts && body.WalkTo(() => hole.Node.Position + Vector3.Back * 14, within: 3))
            body.Wait(35);
        // The amount is what is still to be gained, so what he already holds is added to it.
        var enough = Pack.Held(item) + amount;
        while (
            Pack.Held(item) < enough
            && !Pack.IsFull
            && Body.Nearest<FloorPart>(part => part.IsInteractionAvailable) is { } block
        )
        {
            body.WalkTo(block.Node, until: () => block.IsInteracted);
            body.Wait(2, () => block.IsInteracted);
            // Without this the same nearest block could be chosen again and again without end.
            if (!block.IsInteracted)
                break;
        }

        body.Wait(1.5f);
        return true;
    }

    private void MakeRoom()
    {
        var junk = Pack.Items.Where(item => Pack.TakesRoom(item) && Worth(item) > 0);
        // False sorts before true, so unwanted goods go first, and among them the largest heap.
        // With 40 wanted wood, 12 bones and 5 stones, the bones are sold.
        Sell(junk.OrderBy(_wanted.Contains).ThenByDescending(Pack.Held).FirstOrDefault());
    }
}
