namespace Brinefall.Game;

/// <summary>A plain weapon attack.</summary>
public sealed class AttackSetup : Asset
{
    public AnimationClip? AttackAnimation { get; set; }

    public float AttackDamage { get; init; }

    public float AttackDelay { get; init; }

    public float AttackAnimationTime => AttackAnimation?.Length ?? 0;

    /// <summary>Drops a clip that never switches the weapon on and off.</summary>
    public void Validate() =>
        AttackAnimation = ClipCheck.Require(AttackAnimation, ["Disable", "Enable"], "It is not Attack animation");
}
