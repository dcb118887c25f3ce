/*
 * Keeps animator parameter names in one place, so that callers share constants instead of
 * repeating strings. Each value must match the name in the animator exactly, which the compiler
 * cannot check.
 */
namespace Brinefall.Game.Players;

/// <summary>The animator parameters that the player, the characters and the tools share.</summary>
public static class AnimationParametersNames
{
    public const string JoystickInput = "JoystickInput";
    public const string IsMining = "IsMining";
    public const string IsFailedMining = "IsFailedMining";
    public const string Die = "Die";
    public const string Idle = "Idle";
    public const string IsAttack = "IsAttack";
    public const string Attack = "Attack";
    public const string Attack1 = "Attack1";
    public const string Attack2 = "Attack2";
    public const string Attack3 = "Attack3";
    public const string IsWork = "IsWork";
    public const string Impact = "Impact";
    public const string Run = "Run";
    public const string Speed = "Speed";
    public const string IdleFactor = "IdleFactor";
    public const string IsDying = "IsDying";
    public const string IsSleeping = "IsSleeping";
    public const string IsClimbing = "IsClimbing";
    public const string ThrowRope = "ThrowRope";
    /// <summary>
    /// The constant's name and its value differ here: the animator knows the parameter as "Shovel".
    /// </summary>
    public const string ShovelAnimation = "Shovel";
    public const string IsSickleHit = "IsSickleHit";

    /// <summary>
    /// A fixed list, built once. A new tool's parameter does not join it by being declared above
    /// and must be added here too.
    /// </summary>
    public static IReadOnlyList<string> ParameterNamesEquipment { get; } = [IsMining, ShovelAnimation, IsSickleHit];
}
