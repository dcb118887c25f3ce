/*
 * Fills in basement quests of four types: an enemy band, a single enemy, a treasure, and resources
 * to collect. Each generator holds one quest object; Generate draws its content from the config of
 * that type and calls TryBindBasementObject to choose a scenery. Repeated calls work on that same
 * object, so what one attempt leaves in it is there for the next.
 */
namespace Brinefall.Game.Tasks;

/// <summary>
/// Read Success first: after a failed binding the group generator gives null, but the other three
/// still hand over their unbound quest.
/// </summary>
public sealed record GenerationCompleteArg(bool Success, BasementQuestData? QuestData);

/// <summary>Fills in one quest and binds it to a scenery; every attempt works on the same quest.</summary>
public abstract class BasementQuestGenerator : IDisposable
{
    public virtual void Dispose() => GC.SuppressFinalize(this);

    public abstract Task<GenerationCompleteArg> Generate(BasementService service);

    /// <summary>Binds the quest to a random scenery that hosts its type and has room for it.</summary>
    protected static async Task<bool> TryBindBasementObject(
        BasementQuestData questData,
        Predicate<BasementInstanceProperties> hasRoom
    )
    {
        // A quest that already has a scenery keeps it, and hasRoom is not asked again.
        if (questData.GetBasementName().Length > 0)
            return true;
        var config = await BasementPropertiesConfig.GetInstanceAsync();
        var hosts = config.Properties.FindAll(scenery =>
            scenery.AvailableQuestTypes.Contains(questData.QuestType) && hasRoom(scenery)
        );
        // Without a host no name is set, so the quest stays unbound and a later attempt searches
        // again.
        if (hosts.Count > 0)
            questData.SetBasementName(Rng.Shared.Pick(hosts).BasementName);
        return hosts.Count > 0;
    }
}

public sealed class TargetEnemyGroupBasementQuestGenerator : BasementQuestGenerator
{
    private readonly DefeatEnemyGroupQuestData _questData = new();

    public override async Task<GenerationCompleteArg> Generate(BasementService service)
    {
        // Drawn anew at each attempt, so a band too large for the sceneries may be followed by a
        // smaller one that fits.
        var band = (await GdBasementEnemyGroupQuestConfig.GetInstanceAsync()).EnemyListSetup.DrawBand();
        _questData.NeededProgressSteps = band.Count;
        // The list may still hold the band of an earlier attempt; without clearing, a band of 3
        // after one of 4 would leave 7 enemies for 3 steps.
        _questData.EnemyQuestSpawnedPairs.Clear();
        _questData.EnemyQuestSpawnedPairs.AddRange(band);
        var isBound = await TryBindBasementObject(_questData, scenery => scenery.MaxEnemiesCapacity >= band.Count);
        return new GenerationCompleteArg(isBound, isBound ? _questData : null);
    }
}

public sealed class TargetEnemyBasementQuestGenerator : BasementQuestGenerator
{
    private readonly DefeatEnemyQuestData _questData = new() { NeededProgressSteps = 1 };

    public override async Task<GenerationCompleteArg> Generate(BasementService service)
    {
        var config = await GdBasementEnemyQuestConfig.GetInstanceAsync();
        var kind = Rng.Shared.Pick(config.EnemySetup).EnemyCompositeIdentifier;
        // Assigned, not added, so a new attempt replaces the enemy of the last one.
        _questData.EnemyQuestSpawnedPairs = new EnemyQuestSpawnedPair(kind, config.TargetEnemyLevel);
        var isBound = await TryBindBasementObject(_questData, scenery => scenery.MaxEnemiesCapacity >= 0);
        return new GenerationCompleteArg(isBound, _questData);
    }
}

public sealed class TreasureQuestGenerator : BasementQuestGenerator
{
    // Opening the chest is the one step; its guards do not count.
    private readonly TreasureQuestData _treasureQuestData = new() { NeededProgressSteps = 1 };

    public override async Task<GenerationCompleteArg> Generate(BasementService service)
    {
        var config = await GdBasementTreasureQuestConfig.GetInstanceAsync();
        var isBound = await TryBindBasementObject(_treasureQuestData, scenery => scenery.MaxTreasureCount >= 0);
        // Guards are drawn only once the quest is bound, so a failed attempt adds none to the
        // list.
        if (isBound && WeightRandom.DoChance(config.SecureChance))
            _treasureQuestData.EnemyQuestSpawnedPairs.AddRange(config.EnemyListSetup.DrawBand());
        config.Release();
        return new GenerationCompleteArg(isBound, _treasureQuestData);
    }
}

public sealed class CollectResourcesQuestGenerator : BasementQuestGenerator
{
    private readonly CollectResourcesQuestData _collectResourcesQuestData = new();

    public override async Task<GenerationCompleteArg> Generate(BasementService service)
    {
        var config = await GdBasementCollectResourceQuestConfig.GetInstanceAsync();
        var (pairs, setup) = (_collectResourcesQuestData.ResourcesPairs, config.ResourceListSetup);
        // Tops the list up, so pairs from a failed attempt are kept: with 3 wanted and 3 present,
        // nothing is added. One item may be picked several times.
        while (pairs.Count < setup.ConstResourcesCount)
            pairs.Add(new CollectResourcesTransformPair(Rng.Shared.Pick(setup.PossibleItems)));
        config.Release();

        _collectResourcesQuestData.NeededProgressSteps = pairs.Count;
        var isBound = await TryBindBasementObject(
            _collectResourcesQuestData,
            scenery => scenery.MaxResourceCapacity >= pairs.Count
        );
        return new GenerationCompleteArg(isBound, _collectResourcesQuestData);
    }
}
