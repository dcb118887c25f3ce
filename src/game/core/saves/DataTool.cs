using System.Collections.Concurrent;
using Brinefall.Game.EquipmentDirectory;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Brinefall.Game;

/// <summary>A member of a record that files written before it was added lack: its fresh value stands in for it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class MayBeMissingAttribute : Attribute;

/// <summary>Where the progress files lie, which there are, and how their text is read.</summary>
public sealed class DataTool(string dataFolder)
{
    public const string Extension = ".qfx";

    private const int MendedLinesShown = 3;

    // A stored null must not replace a list that the model's constructor made.
    private static readonly JsonSerializerSettings Reading = new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        ContractResolver = new WholeRecords(),
    };

    private static readonly ConcurrentDictionary<Type, JObject> FreshMembers = new();

    /// <summary>Every model class, in the order of saving and of the export.</summary>
    public static IReadOnlyList<Type> ModelTypes { get; } =
    [
        typeof(HoleModel),
        typeof(MerchantModel),
        typeof(BlacksmithModel),
        typeof(ItemGeneratorModels),
        typeof(BonfireModel),
        typeof(IceModels),
        typeof(PremshopProgressModel),
        typeof(ChestsModel),
        typeof(ChunksModel),
        typeof(CollectTutorItemModel),
        typeof(ComingSoonModel),
        typeof(DailyOffersModel),
        typeof(DeliverymanMementoModel),
        typeof(EnemyModel),
        typeof(GameExtensionModel),
        typeof(HandEquipmentModel),
        typeof(InfoAboutPlayerModel),
        typeof(InGameTimer),
        typeof(InventoryModel),
        typeof(MachineModel),
        typeof(RawResourceData),
        typeof(NpcInteractionModel),
        typeof(PlayerActiveBonusesMementoModel),
        typeof(PlayerModel),
        typeof(PortalTeleportModel),
        typeof(SceneModel),
        typeof(TasksModel),
        typeof(UnlockConditionsModel),
        typeof(UpgradesModel),
        typeof(VersionModel),
        typeof(WallsModel),
        typeof(ConverterModels),
        typeof(BuildingBridgeModel),
        typeof(BasementProgressModel),
        typeof(AudioModel),
        typeof(UpgradeEquipmentBuildingsModel),
        typeof(EquipmentProgressModel),
    ];

    private const string Models = "/Data/Models";
    private const string DebugModels = "/Debug/Models";

    // The saves ask for these on every write, so each is put together once.
    private readonly ConcurrentDictionary<Type, string> _paths = new();
    private readonly ConcurrentDictionary<Type, string> _olderPaths = new();

    /// <summary>Where the progress and the settings are kept.</summary>
    public string DataFolder { get; } = dataFolder;

    public string ModelDirectoriesPath { get; } = dataFolder + Models;

    public string ModelDebugDirectoriesPath { get; } = dataFolder + DebugModels;

    public string Path { get; } = dataFolder + Models + "/";

    public string DebugPath { get; } = dataFolder + DebugModels + "/";

    /// <summary>
    /// Lists the files of the current set (<see cref="SetListing"/>), those of a save under way from when its staged
    /// files are all whole. Older builds wrote it empty, only while a save was being put in place.
    /// </summary>
    public string CommitMarkPath { get; } = dataFolder + Models + "/committing";

    /// <summary>Lists the files of the older set, once they are all written.</summary>
    public string OlderListingPath { get; } = dataFolder + Models + "/older/committing";

    /// <summary>The folder of the set before the current one, kept whole to fall back on.</summary>
    public string OlderSetPath { get; } = dataFolder + Models + "/older/";

    /// <summary>Exists while the older set is being brought up to date, when it is not whole.</summary>
    public string OlderSetMarkPath { get; } = dataFolder + Models + "/older/updating";

    /// <summary>Exists from when the older set was chosen at a start until the current set is whole again.</summary>
    public string RestoreMarkPath { get; } = dataFolder + Models + "/restoring";

    /// <summary>
    /// Has the JSON library work out how it reads and writes each model class and whatever the models hold, from the
    /// types alone, so that the first reading of the progress finds it all known. No model is made and no check is
    /// run, for those reach into the game: a host may run this on a spare core at launch while the game starts.
    /// </summary>
    public static void LearnModels()
    {
        var resolver = JsonSerializer.CreateDefault(Reading).ContractResolver;
        HashSet<Type> learnt = [];
        foreach (var type in ModelTypes)
            Learn(resolver, type, learnt);
    }

    private static void Learn(IContractResolver resolver, Type type, HashSet<Type> learnt)
    {
        if (!learnt.Add(type))
            return;
        JsonContract contract;
        try
        {
            contract = resolver.ResolveContract(type);
        }
        catch (Exception)
        {
            // Only a head start: the real reading reports whatever is wrong.
            return;
        }

        switch (contract)
        {
            case JsonObjectContract record:
                foreach (var property in record.Properties)
                {
                    if (property.PropertyType is { } held)
                        Learn(resolver, held, learnt);
                }

                break;
            case JsonArrayContract { CollectionItemType: { } item }:
                Learn(resolver, item, learnt);
                break;
            case JsonDictionaryContract dictionary:
                if (dictionary.DictionaryKeyType is { } key)
                    Learn(resolver, key, learnt);
                if (dictionary.DictionaryValueType is { } value)
                    Learn(resolver, value, learnt);
                break;
        }
    }

    public static ProgressModel Fresh(Type modelType) => (ProgressModel)Activator.CreateInstance(modelType)!;

    /// <summary>Null when the text is not a model of that class, or a value in it is out of its range.</summary>
    public static ProgressModel? Parse(Type modelType, string? json) => Read(modelType, json, out _);

    /// <summary>The model of that class in the text, with its values checked; null and the reason when there is none.</summary>
    public static ProgressModel? Read(Type modelType, string? json, out string? fault)
    {
        ProgressModel? model;
        try
        {
            model = JsonConvert.DeserializeObject(json ?? "", modelType, Reading) as ProgressModel;
        }
        catch (Exception exception)
        {
            // Damaged text can fail inside any record's constructor, so with any exception.
            fault = exception.Message;
            return null;
        }

        if (model is null)
        {
            fault = "it holds no record";
            return null;
        }

        HashSet<string> held;
        try
        {
            fault = LostContent(modelType, json!, out held);
        }
        catch (JsonException exception)
        {
            (fault, held) = (exception.Message, []);
        }

        if (fault is not null)
            return null;

        var check = new ModelCheck(modelType.Name, held);
        try
        {
            model.Check(check);
        }
        catch (DamagedValueException exception)
        {
            fault = exception.Message;
            return null;
        }

        // A clock that jumped mends every moment of a file alike: a few lines say it.
        foreach (var mended in check.Mended.Take(MendedLinesShown))
            Journal.Warning(mended);
        if (check.Mended.Count > MendedLinesShown)
            Journal.Warning($"{modelType.Name}: {check.Mended.Count - MendedLinesShown} more values were mended.");
        fault = null;
        return model;
    }

    /// <summary>
    /// The game writes every member of a model, null or not, and a member it has never written keeps the fresh
    /// model's value. So a file that holds none of its model's members, or null where even a fresh model holds a
    /// value, has lost its content: read as it is, the model would start afresh alone.
    /// </summary>
    private static string? LostContent(Type modelType, string json, out HashSet<string> held)
    {
        // The library matches names regardless of case, and so does the check of what a file holds.
        held = new(StringComparer.OrdinalIgnoreCase);
        if (JToken.Parse(json) is not JObject stored)
            return "it holds no set of members";
        foreach (var property in stored.Properties())
            held.Add(property.Name);
        var written = FreshMembers.GetOrAdd(modelType, type => JObject.FromObject(Fresh(type)));
        var known = 0;
        foreach (var (name, fresh) in written)
        {
            if (stored.GetValue(name, StringComparison.OrdinalIgnoreCase) is not { } value)
                continue;
            if (value.Type == JTokenType.Null && fresh?.Type != JTokenType.Null)
                return $"{name} is null";
            known++;
        }

        return known == 0 && written.Count > 0 ? "it holds none of the model's members" : null;
    }

    /// <summary>
    /// The game writes every member of every record that a model holds, so a record read without one of them has
    /// lost it, and with it what it meant: a task without its id, a count without its number. Such a file is damaged.
    /// The models' own members are judged by their checks, since older files lack some of them.
    /// </summary>
    private sealed class WholeRecords : DefaultContractResolver
    {
        protected override JsonObjectContract CreateObjectContract(Type objectType)
        {
            var contract = base.CreateObjectContract(objectType);
            if (typeof(ProgressModel).IsAssignableFrom(objectType))
                return contract;
            foreach (var property in contract.Properties)
            {
                if (
                    !property.Ignored
                    && property.Writable
                    && property.Readable
                    && property.Required == Required.Default
                    && property.AttributeProvider?.GetAttributes(typeof(MayBeMissingAttribute), true).Count is null or 0
                )
                    property.Required = Required.AllowNull;
            }

            return contract;
        }
    }

    public string PathOf(Type modelType) =>
        _paths.GetOrAdd(modelType, static (type, folder) => folder + type.Name + Extension, Path);

    public string OlderPathOf(Type modelType) =>
        _olderPaths.GetOrAdd(modelType, static (type, folder) => folder + type.Name + Extension, OlderSetPath);
}
