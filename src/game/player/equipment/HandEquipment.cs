/*
 * Holds a tool's level, damage, visible model and hit trigger. Init must come before use, since it
 * loads the damage data and the saved level; SetNewLVL later changes the level and saves it, and
 * both go through ApplyLevel. Being owned (IsEquipped), shown (_isShown) and able to hit
 * (Collider.Enabled) are three separate states with their own methods. Strike runs from the
 * trigger and needs the tool to be shown.
 */
namespace Brinefall.Game.Players;

/// <summary>A hand tool: a model for each level, and a trigger that hits resources while it is switched on.</summary>
public class HandEquipment : Component, IEquipment
{
    internal List<HandViewData> _handViewDatas = [];

    /// <summary>The animator flag that plays this tool's work: one of <see cref="GetAnimationParameters"/>.</summary>
    internal string _selectedAnimation = AnimationParametersNames.IsMining;
    private ItemEquipment? _itemEquipment;
    private bool _isShown;

    public event Action<int>? OnLevelUpgraded;

    public Player Player { get; internal set; } = null!;

    public Collider Collider { get; internal set; } = null!;

    public ItemName ItemName { get; internal set; }

    public int ItemLvl { get; private set; }

    public float Damage { get; private set; }

    public bool IsEquipped { get; private set; }

    public string NeedAnimation => _selectedAnimation;

    public static IReadOnlyList<string> GetAnimationParameters() => AnimationParametersNames.ParameterNamesEquipment;

    public void Init(HandEquipmentModel handEquipmentModel)
    {
        _itemEquipment = ItemEquipmentSetup.Read().GetDefaultEquipmentData();
        if (_itemEquipment is null)
            Journal.Info($"<color=yellow>Not set {ItemName} in {nameof(ItemEquipmentSetup)}</color>");
        ApplyLevel(handEquipmentModel.GetLvlEquipment(ItemName));
    }

    public void SetNewLVL(int newLvl)
    {
        ApplyLevel(newLvl);
        Services.Data.HandEquipmentModel.SaveNewLvl(ItemName, ItemLvl);
    }

    public virtual void Show()
    {
        Enabled = _isShown = true;
        ShowModel();
    }

    public void Hide()
    {
        Enabled = _isShown = false;
        foreach (var view in _handViewDatas)
            view.Model.SetActive(false);
    }

    public void Enable() => Collider.Enabled = true;

    public virtual void Disable() => Collider.Enabled = false;

    public void Equip() => IsEquipped = true;

    public void UnEquip() => IsEquipped = false;

    protected override void OnCreate() => Collider.TriggerEntered += Strike;

    protected virtual void Strike(Collider other)
    {
        // The subscription from OnCreate outlasts Hide, which leaves the collider alone, so
        // _isShown is what keeps a hidden tool from hitting.
        if (!_isShown || !other.Node.TryGet<ResourceHitbox>(out var hitbox))
            return;
        // Felt on any resource touch, even when the tool or its level does not fit and no damage
        // follows.
        Services.Get<VibrationService>().Vibrate();
        if (hitbox.IsTargetFor(ItemName) && hitbox.IsEnoughLevel(ItemLvl))
            hitbox.TakeDamage(Player);
    }

    private void ApplyLevel(int level)
    {
        // Runs before the equal-level return, so Init sets the damage even if the level has not
        // changed. Without data for the level, the former damage stays.
        Damage = _itemEquipment?.GetEquipmentDataByLevel(level)?.Damage ?? Damage;
        if (level == ItemLvl)
            return;
        ItemLvl = level;
        if (_isShown)
            ShowModel();
        // Also raised from Init when the saved level differs from the initial 0.
        OnLevelUpgraded?.Invoke(level);
    }

    /// <summary>A level without a model of its own leaves the models as they are.</summary>
    private void ShowModel()
    {
        if (_handViewDatas.Find(view => view.RequiredLevel == ItemLvl)?.Model is not { } model)
            return;
        // Compares models, not levels: if levels 1 and 2 share a node, comparing levels would
        // switch it off again at the second entry.
        foreach (var view in _handViewDatas)
            view.Model.SetActive(view.Model == model);
    }
}

/// <summary>How a tool looks at one level.</summary>
public sealed record HandViewData(int RequiredLevel, Node Model);
