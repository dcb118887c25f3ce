namespace Brinefall.Game.Tasks;

/// <summary>Which hint a <see cref="HintSignal"/> is about.</summary>
public enum HelperType
{
    hand,
    joystick,
}

/// <summary>The lessons that are given only once. The numbers are part of their stored keys.</summary>
public enum TutorType
{
    none = 0,
    movement = 10,
    settingConstructions = 20,
}

/// <summary>Shows the joystick hint while it is the hint that was asked for last.</summary>
public sealed class JoystickTutorHelper : Component
{
    internal Node JoystickHint = null!;

    protected override void OnStart() =>
        Services
            .Signals.Subscribe<HintSignal>(hint =>
                JoystickHint.SetActive(hint is { isOpen: true, hintType: HelperType.joystick })
            )
            .AddTo(this);
}

/// <summary>Closes the joystick hint once the player has walked away.</summary>
public sealed class JoystickChangePositionChecker : Component
{
    internal float checkerDelayPosition = 0.5f;

    private IDisposable? _disposable;

    protected override void OnEnable() =>
        _disposable = FirstStep.Watch(
            Services.Get<Player>(),
            checkerDelayPosition,
            () => Services.Signals.Fire(new HintSignal { hintType = HelperType.joystick, isOpen = false })
        );

    protected override void OnDisable() => _disposable?.Dispose();
}

/// <summary>Shows its node until the player first walks, then points at the first task and never comes back.</summary>
public sealed class JoystickChangePositionChecker2 : Component
{
    private const float CheckInterval = 0.2f;
    private const float PointingDelay = 1;

    internal TutorType _tutorType;

    private string Key => $"Tutor_{(int)_tutorType}";

    protected override void OnStart()
    {
        if (Prefs.GetInt(Key) == 1)
            Node.Destroy();
        else if (Scenes.Find<Player>() is { } player)
            FirstStep.Watch(player, CheckInterval, Finish).AddTo(this);
    }

    private void Finish()
    {
        Journal.Info("<color=green>Tutor finished</color>");
        Journal.Info("SaveTutorEnd");
        Journal.Info("Player was moved;");
        RX.Delay(PointingDelay, () => Scenes.Find<TutorController>()?.ShowPlace()).AddTo(this);
        Prefs.SetInt(Key, 1);
        Prefs.Save();
        Node.SetActive(false);
    }
}

/// <summary>Notices, once, that the player has left the spot where they stood.</summary>
internal static class FirstStep
{
    private const float Distance = 1;

    public static IDisposable Watch(Player player, float interval, Action taken)
    {
        var start = player.Node.Position;
        IDisposable? timer = null;
        return timer = RX.LoopedTimer(interval, interval, Check);

        void Check()
        {
            if (Vector3.Distance(start, player.Node.Position) <= Distance)
                return;
            timer?.Dispose();
            taken();
        }
    }
}
