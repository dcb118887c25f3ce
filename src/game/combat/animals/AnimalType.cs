namespace Brinefall.Game.Combat;

/// <summary>The animals that can be roped.</summary>
public enum AnimalType
{
    NONE = 0,
    BOAR = 1,
    WOLF = 2,
}
