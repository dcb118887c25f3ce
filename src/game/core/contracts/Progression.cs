namespace Brinefall.Game;

/// <summary>A gate: its owner calls <see cref="Init"/> once, and asks again whenever the event is raised.</summary>
public interface IUnlockCondition
{
    event Action? ConditionExecuted;

    void Init();

    bool CanUnlock();
}

/// <summary>What a building site turns into.</summary>
public interface IBuildingEntity
{
    void Init(BuildingSite buildingSite);

    void ShowStaff();

    void HideStaff();

    void Build();

    void EnableWorker();
}

/// <summary>A bonus for the player. Catalogues hand out clones.</summary>
public interface IBonus : ICloneable
{
    void UseBonus(Player bonusCollector);

    string GetBonusValueDescription();
}

/// <summary>A bonus that runs for a time, and survives restarts through its memento.</summary>
public interface ITimeBonus : IBonus
{
    bool IsSoloEffect { get; }

    string SaveKey { get; }

    string VisualObjectKey { get; }

    double BonusDuration { get; }

    void Init(double time);

    long GetCurrentTime();

    void UpdateTime();

    void CancelBonus(Player bonusCollector);

    void RestoreBonus(Player bonusCollector);

    ActiveBonusInfo GetMemento();

    bool IsBetterThan(IBonus timeBonus);
}
