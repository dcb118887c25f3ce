namespace Brinefall.Game.Combat;

/// <summary>Runs until the animator is in the named state.</summary>
public sealed class AnimatorWaitForState : TreeTask
{
    public TreeVariable<Animator> Animator = new();
    public string StateName = "";
    public int Layer;

    protected override TreeStatus OnTick() =>
        Animator.Value.CurrentState(Layer).Name == StateName ? TreeStatus.Success : TreeStatus.Running;
}

/// <summary>Jumps to the named state of the animator.</summary>
public sealed class PlayAnimationByNameAnimator : TreeTask
{
    public TreeVariable<Animator> Animator = new();
    public string Name = "";

    protected override TreeStatus OnTick()
    {
        Animator.Value.Play(Name);
        return TreeStatus.Success;
    }
}

/// <summary>Sets the named trigger of the animator.</summary>
public sealed class SetAnimatorTrigger : TreeTask
{
    public TreeVariable<Animator> Animator = new();
    public string Name = "";

    protected override TreeStatus OnTick()
    {
        Animator.Value.SetTrigger(Name);
        return TreeStatus.Success;
    }
}

/// <summary>Hurts the player by the pursuer's damage, wherever he is.</summary>
public sealed class ApplyDamageToPlayer : TreeTask
{
    public TreeVariable<Player> PlayerHard = new();
    public TreeVariable<PursuerSettings> Settings = new();

    protected override void OnStart() => PlayerHard.Value.TakeDamage(Settings.Value._damage);

    protected override TreeStatus OnTick() => TreeStatus.Success;
}

/// <summary>Marks the start or the end of an attack.</summary>
public sealed class ProcessAttackAction : TreeTask
{
    public TreeVariable<AttackProvider> AttackProvider = new();
    public bool Value;

    protected override void OnStart() => AttackProvider.Value.AttackInProgress = Value;

    protected override TreeStatus OnTick() => TreeStatus.Success;
}

/// <summary>Leaves a dead pursuer lying for a while, then removes it; never ends.</summary>
public sealed class ProcessDie : TreeTask
{
    public TreeVariable<Node> Enemy = new();
    public float DestroyDelay = 3;

    private float _timer;

    protected override void OnStart() => _timer = 0;

    protected override TreeStatus OnTick()
    {
        if (_timer > DestroyDelay)
            Enemy.Value.Destroy();
        _timer += Time.Delta;
        return TreeStatus.Running;
    }
}

/// <summary>Rolls a pursuer's drop list a random number of times, the more often the longer the list is.</summary>
public sealed class ProcessDropResource : TreeTask
{
    public TreeVariable<Node> FromPoint = new();
    public TreeVariable<PursuerSettings> Settings = new();

    protected override void OnStart()
    {
        if (Settings.Value._whenTakeDamageDropListSetup is not { } list)
            return;
        for (var passes = Rng.Range(1, Math.Max(list.DropItemSetups.Count, 2)); passes > 0; passes--)
            LootDrop.DropLoot(list, FromPoint.Value, FromPoint.Value).Forget();
    }

    protected override TreeStatus OnTick() => TreeStatus.Success;
}
