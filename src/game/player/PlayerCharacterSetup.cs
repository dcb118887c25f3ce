/*
 * Holds the numbers from which Player.Init starts the hero. Speeds, collect radius and weapon
 * damage are handed over at that moment, so changing them here later does not reach a running
 * hero, whereas DefaultHealth is read again at each heal.
 */
namespace Brinefall.Game.Players;

/// <summary>The hero's health, pace, reach and experience curve.</summary>
public sealed class PlayerCharacterSetup : LoadableSetup<PlayerCharacterSetup>
{
    public double DefaultHealth { get; internal set; }

    /// <summary>Units per second.</summary>
    public float DefaultMoveSpeed { get; internal set; }

    /// <summary>Radians per second.</summary>
    public float DefaultRotateSpeed { get; internal set; }

    /// <summary>
    /// Stays 1 unless a value is set, while the numbers without an initialiser start at 0.
    /// </summary>
    public float DefaultResourceDamage { get; internal set; } = 1;

    public float DefaultWeaponDamage { get; internal set; } = 1;

    /// <summary>Seconds that each attack of the combo lasts.</summary>
    public float TimeBetweenAttack { get; internal set; }

    public float DefaultCollectRadius { get; internal set; }

    public long InitialLVLExperience { get; internal set; }

    public float GrowingUpExperienceCoefficient { get; internal set; }

    public double DefaultCapacity { get; internal set; }

    public long MaxLVL { get; internal set; }

    public long AttackDistance { get; internal set; }

    public StatesPrioritySetup StatesPrioritySetup { get; internal set; } = null!;

    public bool IsPlayerStartInWater { get; internal set; }

    /// <summary>
    /// Moves the ceiling for healing but not the current health: raised from 100 to 200, a hero at
    /// 100 now needs healing.
    /// </summary>
    public void SetTestMaxHP(double health) => DefaultHealth = health;
}
