namespace Brinefall.Game.Buildings;

/// <summary>A workshop that takes resources in one zone, converts them in timed batches and gives them out in another.</summary>
public sealed class Converter : Component
{
    internal string _id = "";
    internal CraftReceiptSetup _craftReceiptSetup = null!;
    internal PlayerDetector _inputZone = null!;
    internal OutputArea[] _outputAreas = [];
    internal float _transferDelay = 0.1f;

    private Routine?[] _putRoutines = [];
    private Routine? _takeRoutine;
    private bool _isPlayerEnterInput;

    public event Action? OnInited;

    /// <summary>Raised with the group and the seconds that its batch will take.</summary>
    public event Action<int, float>? OnCraftStarted;

    /// <summary>Raised every frame of a batch with the group, its progress and the seconds left.</summary>
    public event Action<int, float, float>? OnCraftProgressUpdated;

    public event Action<int>? OnCraftCompleted;
    public event Action<int>? OnAllCraftCompleted;

    /// <summary>Raised with the index of the input and the amount, as <see cref="OnTake"/> is for an output.</summary>
    public event Action<int, int>? OnPut;

    public event Action<int, int>? OnTake;

    /// <summary>The input held for each group, less what a running batch is using.</summary>
    public InputData[] InputDatas { get; private set; } = [];

    public OutputData[] OutputDatas { get; private set; } = [];
    public ConvertData[] ConvertDatas { get; private set; } = [];
    public bool IsInited { get; private set; }
    public string Id => _id;
    public CraftReceiptSetup CraftReceipt => _craftReceiptSetup;

    private ConvertGroup[] Groups => _craftReceiptSetup.ConvertGroups;

    protected override void OnStart()
    {
        var record = Services.Data.ConverterModels.Get(_id);
        InputDatas = Array.ConvertAll(Groups, group => RestoreInput(group, record));

        // A new converter comes with one finished batch, to show what it is for.
        OutputDatas =
            record.OutputDatas.Length == Groups.Length
                ? [.. record.OutputDatas]
                : Array.ConvertAll(Groups, group => new OutputData(group.OutputResource, group.OutputConvertCount));
        ConvertDatas = [.. Enumerable.Range(0, Groups.Length).Select(ConvertData.IndexedDefault)];
        _putRoutines = new Routine?[Groups.Length];

        _inputZone.PlayerEntered += OnPlayerEnterInput;
        _inputZone.PlayerExit += OnPlayerExitInput;
        foreach (var area in _outputAreas)
        {
            area.OutputAreaDetector.PlayerEntered += _ => OnPlayerEnterOutput(area.OutputItemName);
            area.OutputAreaDetector.PlayerExit += OnPlayerExitOutput;
        }

        IsInited = true;
        OnInited?.Invoke();
        for (var group = 0; group < Groups.Length; group++)
            StartConversion(group);
    }

    protected override void OnUpdate()
    {
        if (!IsInited)
            return;

        // Putting stops in the first frame that finds him gone.
        if (!_isPlayerEnterInput)
        {
            foreach (var routine in _putRoutines)
                routine?.Stop();
            return;
        }

        for (var group = 0; group < Groups.Length; group++)
        {
            if (_putRoutines[group] is not { IsRunning: true } && CanPut(group))
                _putRoutines[group] = StartRoutine(PutItems(group));
        }
    }

    // The record includes the input of a batch that was cut short, which never counted against the capacity.
    private static InputData RestoreInput(ConvertGroup group, ConverterModel record)
    {
        var stored = Array.Find(record.InputDatas, input => input.InputItemName == group.InputResource).InputAmount;
        return new(group.InputResource, Math.Min(stored, group.InputCapacity + group.InputConvertCount));
    }

    private void OnPlayerEnterInput(Player player) => _isPlayerEnterInput = true;

    private void OnPlayerExitInput() => _isPlayerEnterInput = false;

    private void OnPlayerEnterOutput(ItemName item)
    {
        _takeRoutine?.Stop();
        _takeRoutine = StartRoutine(TakeItems(Array.FindIndex(OutputDatas, output => output.OutputItemName == item)));
    }

    private void OnPlayerExitOutput() => _takeRoutine?.Stop();

    private bool CanPut(int group) =>
        InputDatas[group].InputAmount < Groups[group].InputCapacity
        && Services.Inventory.GetItemCount(Groups[group].InputResource) >= 1;

    private IEnumerable<Wait> PutItems(int group)
    {
        while (CanPut(group))
        {
            Put(group);
            if (CanConvert(group))
                StartConversion(group);
            yield return Wait.Seconds(_transferDelay);
        }
    }

    private void Put(int group)
    {
        Services.Inventory.Remove(Groups[group].InputResource, 1, true);
        InputDatas[group].InputAmount++;
        Save();
        OnPut?.Invoke(group, 1);
    }

    private bool CanConvert(int group) => InputDatas[group].InputAmount >= Groups[group].InputConvertCount;

    private void StartConversion(int group)
    {
        if (ConvertDatas[group].IsConverting)
            return;

        var routine = StartRoutine(ConvertAllRoutine(group));
        ConvertDatas[group].ConvertRoutine = routine.IsRunning ? routine : null;
    }

    private IEnumerable<Wait> ConvertAllRoutine(int group)
    {
        var duration = Groups[group].ConvertDuration;
        ConvertDatas[group].IsConverting = true;
        while (CanConvert(group))
        {
            Reserve(group, Groups[group].InputConvertCount);
            OnCraftStarted?.Invoke(group, duration);
            for (var elapsed = 0f; elapsed < duration; )
            {
                ConvertDatas[group].ConvertProgress = elapsed / duration;
                elapsed += Time.Delta;
                OnCraftProgressUpdated?.Invoke(group, elapsed / duration, duration - elapsed);
                yield return Wait.Frame;
            }

            Convert(group);
            OnCraftCompleted?.Invoke(group);
        }

        ConvertDatas[group] = ConvertData.IndexedDefault(group);
        OnAllCraftCompleted?.Invoke(group);
    }

    private void Reserve(int group, int amount)
    {
        InputDatas[group].InputAmount -= amount;
        ConvertDatas[group].Reserved = amount;
    }

    private void Convert(int group)
    {
        (ConvertDatas[group].Reserved, ConvertDatas[group].ConvertProgress) = (0, 0);
        var index = Array.FindIndex(OutputDatas, output => output.OutputItemName == Groups[group].OutputResource);
        OutputDatas[index].OutputAmount += Groups[group].OutputConvertCount;
        Save();
    }

    private IEnumerable<Wait> TakeItems(int index)
    {
        while (OutputDatas[index].OutputAmount > 0)
        {
            Take(index);
            yield return Wait.Seconds(_transferDelay);
        }
    }

    private void Take(int index)
    {
        Services.Inventory.Add(OutputDatas[index].OutputItemName, 1, true);
        OutputDatas[index].OutputAmount--;
        Save();
        OnTake?.Invoke(index, 1);
    }

    // A batch's progress is not saved, so its input is saved as unused.
    private void Save()
    {
        var inputs = InputDatas.Select(
            (input, group) => input with { InputAmount = input.InputAmount + ConvertDatas[group].Reserved }
        );
        Services.Data.ConverterModels.Update(_id, [.. inputs], [.. OutputDatas]);
    }
}

/// <summary>A zone in which a converter hands out one of its outputs.</summary>
public readonly record struct OutputArea(ItemName OutputItemName, PlayerDetector OutputAreaDetector);

/// <summary>What one group of a converter is doing.</summary>
public struct ConvertData
{
    public int ConvertGroupIndex;
    public bool IsConverting;
    public Routine? ConvertRoutine;
    public float ConvertProgress;

    /// <summary>The input that the running batch is using.</summary>
    public int Reserved;

    public static ConvertData IndexedDefault(int index) => new() { ConvertGroupIndex = index };
}
