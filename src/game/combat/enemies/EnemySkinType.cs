namespace Brinefall.Game.Combat;

/// <summary>What an enemy looks like, as tasks and quests count it.</summary>
public enum EnemySkinType
{
    none = -1,
    Skeleton = 0,
    Rat = 1,
    Mushroom = 2,
    Dragon = 3,
    BossSkeleton = 50,
    BossGolem = 51,
    BossWizard = 52,
}
