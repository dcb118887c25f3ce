namespace Brinefall.Game.Tasks.Chain;

/// <summary>The heading under which a task's definition is filed.</summary>
public enum QuestType
{
    Resources,
    Chunks,
    Enemies,
    NPC,
    Objects,
    Upgrades,
}
