/*
 * Keeps a list of converter records and finds them by id, adding an empty record the first time an
 * id is asked for. Update goes through Get, so it works for an unknown id too. Both mark the model
 * dirty when they change something, while Check walks the same list and tests ids, item names and
 * amounts.
 */
using Newtonsoft.Json;

namespace Brinefall.Game.Buildings;

/// <summary>What every converter holds, by converter id.</summary>
[ProgressModel]
public sealed class ConverterModels : ProgressModel
{
    [JsonProperty]
    private readonly List<ConverterModel> _converters = [];

    // Far above the capacity of any converter.
    private const int MostHeld = 1_000_000;

    protected internal override void Check(ModelCheck check) =>
        check.Each(
            _converters,
            "_converters",
            converter =>
            {
                check.Present(converter.Id, "Id");
                var inputs = check.Present(converter.InputDatas, "InputDatas");
                var outputs = check.Present(converter.OutputDatas, "OutputDatas");
                for (var i = 0; i < inputs.Length; i++)
                {
                    check.Defined(inputs[i].InputItemName, "InputItemName");
                    // Written back through the index because the elements are structs: a foreach
                    // variable would be a copy, and the checked amount would not reach the array.
                    inputs[i].InputAmount = check.Stock(inputs[i].InputAmount, MostHeld, "InputAmount");
                }

                for (var i = 0; i < outputs.Length; i++)
                {
                    check.Defined(outputs[i].OutputItemName, "OutputItemName");
                    outputs[i].OutputAmount = check.Stock(outputs[i].OutputAmount, MostHeld, "OutputAmount");
                }
            }
        );

    /// <summary>
    /// Returns the stored instance and not a copy, and never null. A caller that changes its fields
    /// directly does not mark the model dirty; Update does both.
    /// </summary>
    public ConverterModel Get(string id)
    {
        if (_converters.Find(converter => converter.Id == id) is { } stored)
            return stored;

        var created = new ConverterModel { Id = id };
        _converters.Add(created);
        MarkAsDirty();
        return created;
    }

    public void Update(string id, InputData[] inputDatas, OutputData[] outputDatas)
    {
        var record = Get(id);
        // The arrays are kept as given, so a later change inside them shows in the record without
        // marking it dirty.
        record.InputDatas = inputDatas;
        record.OutputDatas = outputDatas;
        MarkAsDirty();
    }
}

/// <summary>The saved stock of one converter.</summary>
public sealed class ConverterModel
{
    public string Id = "";
    public InputData[] InputDatas = [];
    public OutputData[] OutputDatas = [];
}

/// <summary>How much of one input a converter holds.</summary>
public record struct InputData(ItemName InputItemName, int InputAmount);

/// <summary>How much of one output waits to be taken.</summary>
public record struct OutputData(ItemName OutputItemName, int OutputAmount);
