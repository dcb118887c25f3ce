namespace Brinefall.Game.EquipmentDirectory;

/// <summary>One named, possibly upgradable value of a piece of equipment.</summary>
public sealed record EquipmentProperty(string PropertyID, IEquipmentPropertyValue Value)
{
    public bool CanBeUpgraded { get; init; }

    public IUpgradeFormula? UpgradeFormula { get; init; }

    public List<UpgradeInfo> UpgradeInfo { get; init; } = [];
}

/// <summary>What an upgrade costs of one resource.</summary>
public sealed record UpgradeInfo(string UpgradeResourceType, IEquipmentPropertyValue UpgradeValue);

/// <summary>A value of one of the types below.</summary>
public interface IEquipmentPropertyValue;

public sealed record DoublePropertyValue(double Value) : IEquipmentPropertyValue;

public sealed record FloatPropertyValue(float Value) : IEquipmentPropertyValue;

public sealed record IntegerPropertyValue(int Value) : IEquipmentPropertyValue;

public sealed record LongPropertyValue(long Value) : IEquipmentPropertyValue;

public sealed record StringPropertyValue(string Value) : IEquipmentPropertyValue;

/// <summary>Gives a property's value at a level.</summary>
public interface IUpgradeFormula
{
    double Calculate(int level, bool notFloating);
}

/// <summary>A formula that is the same at every level.</summary>
public sealed record TestUpgradeFormula(double V1 = 1, double V2 = 1, double V3 = 1) : IUpgradeFormula
{
    public double Calculate(int level, bool notFloating)
    {
        var value = (V1 + V2) * V3;
        return notFloating ? Math.Floor(value) : Math.Round(value, 2, MidpointRounding.ToEven);
    }
}
