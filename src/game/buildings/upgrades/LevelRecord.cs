using System.Diagnostics.CodeAnalysis;

namespace Brinefall.Game.Buildings;

/// <summary>The saved progress of a <see cref="LevelledBuilding"/>.</summary>
public abstract class LevelRecord
{
    public string Id = "";
    public int CurrentUpdateLvl;
    public UpgradeStates CurrentState = UpgradeStates.UpdateView;

    /// <summary>When the running upgrade ends, in Unix seconds.</summary>
    public long FinishTime;

    /// <summary>What the next level still costs: absent until it is offered, and empty once it is paid.</summary>
    public List<ResourcePrice>? ResourceLeftToPut;
}

/// <summary>The records of one kind of <see cref="LevelledBuilding"/>, by building id.</summary>
public abstract class LevelRecordsModel<TRecord> : KeyedRecordsModel<string, TRecord>
    where TRecord : LevelRecord
{
    public bool TryGetByID(string id, [NotNullWhen(true)] out TRecord? record) => TryGet(id, out record);

    protected sealed override string KeyOf(TRecord record) => record.Id;

    protected internal sealed override void Check(ModelCheck check) =>
        check.Each(
            Records,
            "Records",
            record =>
            {
                check.Present(record.Id, "Id");

                // Above the top the building would show a stage it has not got; no level says what was meant instead.
                var top = ModelCheck.TopOf(() => BuildingLevelsSetup.Read().TopOf(record.Id));
                check.Level(record.CurrentUpdateLvl, 0, top, "CurrentUpdateLvl of " + record.Id);
                check.Defined(record.CurrentState, "CurrentState");
                record.FinishTime = check.UnixMoment(record.FinishTime, "FinishTime");
                check.Prices(record.ResourceLeftToPut, "ResourceLeftToPut");
            }
        );
}

/// <summary>The step that leads a <see cref="LevelledBuilding"/> to one level.</summary>
public abstract class LevelData
{
    public int Level;
    public Sprite? Icon;
    public long TimeInSecondsForUpgrade;
    public List<ResourcePrice> Prices = [];
}
