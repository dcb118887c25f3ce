using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;

namespace Brinefall.Game.EquipmentDirectory;

/// <summary>The saved levels of the directory's equipment.</summary>
public sealed class EquipmentProgressModel : ProgressModel
{
    [JsonProperty]
    private List<EquipmentModel> _models = [];

    protected internal override void Check(ModelCheck check) =>
        check.Each(
            _models,
            "_models",
            model =>
            {
                check.Level(model.EquipmentLevel, 1, ModelCheck.MostLevel, "EquipmentLevel");
                check.Level(model.EquipmentUpgradeLevel, 1, ModelCheck.MostLevel, "EquipmentUpgradeLevel");
            }
        );

    public bool GetModel(string guid, [NotNullWhen(true)] out EquipmentModel? model) =>
        (model = _models.Find(entry => entry.EquipmentGiud == guid)) is not null;

    /// <summary>Saves an entry that came from <see cref="GetModel"/> and was changed in place.</summary>
    public void OverrideModel(EquipmentModel model) => MarkAsDirty();
}

/// <summary>The saved levels of one piece of equipment.</summary>
public sealed class EquipmentModel
{
    public string EquipmentGiud { get; set; } = "";

    public string EquipmentIdentifier { get; set; } = "";

    public int EquipmentLevel { get; set; } = 1;

    public int EquipmentUpgradeLevel { get; set; } = 1;
}
