using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;

namespace Brinefall.Game.Tasks;

/// <summary>The saved basement quest, when it was given, and where its entrance is.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class BasementProgressModel : ProgressModel
{
    public const int NoEnterPoint = -1;

    [JsonProperty]
    private int _enterPointIndex = NoEnterPoint;

    [JsonProperty]
    private long _acceptQuestTicks;

    [JsonProperty]
    private BasementQuestType _currentQuestType;

    [JsonProperty]
    private BasementQuestType _lastCompletedQuestType;

    [JsonProperty]
    private readonly Dictionary<string, string> _serializedQuestData = [];

    protected internal override void Check(ModelCheck check)
    {
        // The quest under way, and where and when it began; the last quest done only steers the choice of the next.
        check.Needs(
            nameof(_currentQuestType),
            nameof(_serializedQuestData),
            nameof(_enterPointIndex),
            nameof(_acceptQuestTicks)
        );
        check.Level(_enterPointIndex, NoEnterPoint, ModelCheck.MostLevel, "_enterPointIndex");
        _acceptQuestTicks = check.Moment(_acceptQuestTicks, "_acceptQuestTicks");

        // A quest that cannot be read counts as none: the quest's own reading sees to its type and its text.
    }

    public BasementQuestType CurrentQuestType => _currentQuestType;

    public BasementQuestType LastCompletedQuestType => _lastCompletedQuestType;

    public int EnterPointIndex
    {
        get => _enterPointIndex;
        set => Change(ref _enterPointIndex, value);
    }

    public long AcceptQuestTicks
    {
        get => _acceptQuestTicks;
        set => Change(ref _acceptQuestTicks, value);
    }

    public void UpdateQuestData(BasementQuestData data)
    {
        _serializedQuestData[data.GetType().Name] = JsonConvert.SerializeObject(data);
        Change(ref _currentQuestType, data.QuestType);
    }

    /// <summary>A quest that cannot be read counts as none, so that it never keeps the game from starting.</summary>
    public bool TryGetQuestData([NotNullWhen(true)] out BasementQuestData? data)
    {
        data = null;
        if (_currentQuestType == BasementQuestType.none)
            return false;
        try
        {
            var type = _currentQuestType.ToQuestDataType();
            if (_serializedQuestData.TryGetValue(type.Name, out var text))
                data = (BasementQuestData?)JsonConvert.DeserializeObject(text, type);
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException)
        {
            Journal.Warning($"The saved basement quest cannot be read: {exception.Message}");
        }

        return data is not null;
    }

    public void ReleaseData(BasementQuestType lastType)
    {
        _serializedQuestData.Clear();
        Change(ref _lastCompletedQuestType, lastType);
    }
}
