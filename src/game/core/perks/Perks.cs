/*
 * Sums the effects of each perk and hands the sum out as a multiplier. The first effect of a perk
 * creates its entry and later ones add to it, while removal subtracts from the same entry. Each
 * successful change raises an event after the value is updated.
 */
namespace Brinefall.Game;

/// <summary>The value that one perk has accumulated.</summary>
public sealed class ActivePerk(Perk selectedPerk, double initialValue)
{
    private double _value = initialValue;

    public Perk Perk { get; } = selectedPerk;

    public void AppendPerk(double effectPower) => _value += effectPower;

    public void RemoveValue(double value) => _value -= value;

    public double GetValue() => _value;
}

/// <summary>The accumulated perks, as multipliers. They are rebuilt at every start from upgrades and bonuses.</summary>
public sealed class Perks
{
    private readonly OrderedDictionary<Perk, ActivePerk> _dictionaryPerks = [];

    public event Action? PerkEffectAppended;

    public event Action? PerkEffectRemoved;

    /// <summary>In order of first arrival.</summary>
    public IReadOnlyList<ActivePerk> currentPerks => _dictionaryPerks.Values;

    /// <summary>
    /// Effects add up rather than multiply: 0.25 and 0.5 give 1.75. A perk with no entry gives 1,
    /// which leaves a multiplied value unchanged.
    /// </summary>
    public double GetPerkEffect(Perk perk) => 1 + (_dictionaryPerks.GetValueOrDefault(perk)?.GetValue() ?? 0);

    public void AppendPerkEffect(Perk perk, double effectValue)
    {
        if (!_dictionaryPerks.TryAdd(perk, new ActivePerk(perk, effectValue)))
            _dictionaryPerks[perk].AppendPerk(effectValue);
        PerkEffectAppended?.Invoke();
    }

    public bool TryRemovePerkEffect(Perk perk, double value)
    {
        if (!_dictionaryPerks.TryGetValue(perk, out var active))
        {
            Journal.Error($"KeyNotFoundException: The given key {perk} was not present in the dictionary.");
            return false;
        }

        // The entry stays even when its value returns to 0, so the perk keeps its place in the
        // order. Nothing stops the value at 0: taking 0.5 from 0.25 gives a multiplier of 0.75.
        active.RemoveValue(value);
        PerkEffectRemoved?.Invoke();
        return true;
    }

    public void ShowPerks()
    {
        foreach (var (position, active) in currentPerks.Index())
            Journal.Warning($"{position}. {active.Perk} = {active.GetValue()}");
    }
}
