using Newtonsoft.Json;

namespace Brinefall.Game;

/// <summary>What the deliveryman offers, and when he last restocked.</summary>
public sealed class DeliverymanMementoModel : ProgressModel
{
    [JsonProperty]
    private List<string> _savedPool = [];

    [JsonProperty]
    private long _lastUpdateTime;

    protected internal override void Check(ModelCheck check)
    {
        // A lost offer is only made anew, but a lost restocking time would restock before its time.
        check.Needs(nameof(_lastUpdateTime));
        check.Each(_savedPool, "_savedPool", _ => { });
        _lastUpdateTime = check.Moment(_lastUpdateTime, "_lastUpdateTime");
    }

    public void SaveMemento(List<BonusInfoSetup> currentPool) =>
        Change(ref _savedPool, currentPool.ConvertAll(setup => setup.DeliverySaveKey));

    public List<BonusInfoSetup> GetMemento(DeliverymanBonusPoolSetup deliverymanBonusPoolSetup) =>
        [.. _savedPool.Select(deliverymanBonusPoolSetup.GetFactoryValue).OfType<BonusInfoSetup>()];

    public long GetLastUpdateTime() => _lastUpdateTime;

    public void SetLastUpdateTime(long timeInTicks) => Change(ref _lastUpdateTime, timeInTicks);

    public void ClearData() => Change(ref _savedPool, []);
}
