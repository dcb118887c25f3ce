namespace Brinefall.Game.Npc;

/// <summary>Holds while a pursuer is attacking, or while it is not.</summary>
public sealed class AttackInProgress : TreeCondition
{
    public bool InProgress;
    public TreeVariable<AttackProvider> AttackProvider = new();

    protected override bool Holds() => AttackProvider.Value.AttackInProgress == InProgress;
}

/// <summary>Holds once a pursuer has strayed further than it may chase.</summary>
public sealed class BeyondMaxChaseDistance : TreeCondition
{
    public TreeVariable<Node> From = new();
    public TreeVariable<Node> To = new();
    public TreeVariable<PursuerSettings> Settings = new();

    protected override bool Holds() =>
        Vector3.Distance(From.Value.Position, To.Value.Position) > Settings.Value._maxChaseDistance;
}

/// <summary>Holds while a pursuer's target is within its reach, with nothing between them.</summary>
public sealed class CanAttackCondition : TreeCondition
{
    public TreeVariable<Node> AttackPosition = new();
    public TreeVariable<Node> TargetPosition = new();
    public TreeVariable<PursuerSettings> Settings = new();

    public TreeStatus GetConditionStatus() => TreeStatus.From(Holds());

    protected override bool Holds() =>
        Reach.IsClear(
            AttackPosition.Value,
            TargetPosition.Value,
            Settings.Value._attackRadius,
            Settings.Value._attackLayerMask
        );
}

/// <summary>Holds while a pursuer sees its target.</summary>
public sealed class CanSeeFOV : TreeCondition
{
    public TreeVariable<Node> Who = new();
    public TreeVariable<Node?> Target = new();
    public TreeVariable<PursuerSettings> Settings = new();

    private readonly FieldOfViewChecker _fieldOfViewChecker = new();

    public TreeStatus GetConditionStatus() => TreeStatus.From(Holds());

    protected override bool Holds()
    {
        var (target, settings) = (Target.Value, Settings.Value);
        return target.Exists()
            && _fieldOfViewChecker.Check(
                Who.Value,
                target,
                settings._seeLayerMask,
                settings._detectRadius,
                settings._viewAngle
            );
    }
}

/// <summary>Holds while a character is dead, or while it lives.</summary>
public sealed class IsDeadCondition : TreeCondition
{
    public bool IsDead = true;
    public TreeVariable<DyingLinker> DyingLinker = new();

    protected override bool Holds() => DyingLinker.Value.Value.IsDead == IsDead;
}
