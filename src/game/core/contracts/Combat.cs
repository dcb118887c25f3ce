namespace Brinefall.Game;

/// <summary>Anything that loses health to hits.</summary>
public interface IDamageable
{
    event Action<double>? ReceivedDamage;

    void TakeDamage(double damage);
}

/// <summary>Anything that can die.</summary>
public interface IDying
{
    event Action<IDying>? Dead;

    bool IsDead { get; }
}

/// <summary>Anything that healing areas and pick-ups can heal.</summary>
public interface IHealingRecipient
{
    event Action<double>? ReceiveHealing;

    bool NeedHeal { get; }

    void ReceiveHeal(double heal);
}

/// <summary>A character whose weapon hurts.</summary>
public interface IHostileCharacter
{
    double CurrentDamage { get; }
}

/// <summary>Decides where an enemy moves or aims in order to attack.</summary>
public interface IAttackPointCalculator
{
    Vector3 GetDirection();
}

/// <summary>One effect of an enemy's ability.</summary>
public interface IAbilityAction : ICastAction<Enemy>;

/// <summary>A test that must hold before an enemy may use an ability.</summary>
public interface IAbilityCondition : ICastCondition<Enemy>;
