/*
 * Switches the deliveryman between awake and asleep around one countdown. Awake, he opens the
 * dialog for a player who enters his detector and hands it the timer; a sale reported by that
 * dialog puts him to sleep. Asleep, he advances the timer himself each frame until it runs out and
 * wakes him. OnStart creates the timer that both the updates and the dialog rely on.
 */
namespace Brinefall.Game.Npc;

/// <summary>Offers a few bonuses to whoever walks up, and after a sale sleeps until his next delivery.</summary>
public sealed class Deliveryman : Component
{
    private static readonly TimeSpan ReminderDelay = TimeSpan.FromHours(12);

    internal PlayerDetector _playerDetector = null!;
    internal DeliverymanAnimation _deliverymanAnimation = null!;
    internal Node _interactionZoneCube = null!;
    internal DeliverymanBonusPoolSetup _deliverymanBonusPoolSetup = null!;
    internal DeliverymanView _deliverymanView = null!;
    internal Node _deliverymanSleepVFX = null!;

    private DeliverymanTimer _timer = null!;

    public bool IsSleeping { get; private set; }

    public void OpenDialog(Player player) =>
        Services.Dialogs.CallDialog(
            typeof(DeliverymanDialog),
            new DeliverymanDialogArgs(player, _deliverymanBonusPoolSetup, _timer),
            SourceContext.PROJECT_CONTEXT
        );

    public void WakeUp()
    {
        SetSleeping(false);
        _deliverymanAnimation.StopBlendShapeAnimations();
        _deliverymanAnimation.OpenEyes();
        _playerDetector.Enable();
        _deliverymanView.Hide();
    }

    public void Sleep()
    {
        SetSleeping(true);
        _deliverymanAnimation.PlayChestAnimation();
        _deliverymanAnimation.CloseEyes();
        _playerDetector.Disable();
        _deliverymanView.Show();
    }

    protected override void OnEnable() => _playerDetector.PlayerEntered += OpenDialog;

    protected override void OnDisable() => _playerDetector.PlayerEntered -= OpenDialog;

    protected override void OnStart()
    {
        var dialogs = Services.Dialogs;
        dialogs.DialogShown += OnDialogShown;
        // The event outlives this component, which would otherwise still be called after its
        // destruction.
        WhenDestroyed(() => dialogs.DialogShown -= OnDialogShown);

        var period = _deliverymanBonusPoolSetup.TimeData.TotalSeconds;
        _timer = new DeliverymanTimer(period);
        _timer.Init();
        // A full period means that the countdown has only just begun, so he is awake. With a
        // period of 3600 and a start saved 600 seconds ago, 3000 remain and he sleeps.
        if ((int)_timer.TotalSeconds == period)
            WakeUp();
        else
            Sleep();
    }

    protected override void OnUpdate()
    {
        if (!IsSleeping)
            return;
        // WakeUp clears IsSleeping, so he ticks the timer for the last time in this frame. After
        // that an open dialog ticks and restarts it.
        if (_timer.TotalSeconds <= 0)
            WakeUp();
        _timer.UpdateTime();
        _deliverymanView.UpdateTimerText((int)_timer.TotalSeconds);
    }

    protected override void OnAppFocus(bool focused)
    {
        if (focused)
            Services.Get<NotificationService>().Remind(NotificationType.DeliveryManReady, ReminderDelay);
    }

    private void SetSleeping(bool isSleeping)
    {
        Services.Get<VFXFactory>().SpawnFactoryItem(VFXType.DeliverymanPoofVFX, Node.Position);
        IsSleeping = isSleeping;
        _deliverymanAnimation.SetBool(AnimationParametersNames.IsSleeping, isSleeping);
        _interactionZoneCube.SetActive(!isSleeping);
        _deliverymanSleepVFX.SetActive(isSleeping);
    }

    // Every opening makes a new dialog, so the subscription ends with it.
    private void OnDialogShown(Type type)
    {
        // Other dialogs raise this event too. The timer is compared by reference, which ties the
        // dialog to the deliveryman who opened it.
        if (Services.Dialogs.GetDialog(type) is DeliverymanDialog dialog && dialog.Args.DeliverymanTimer == _timer)
            dialog.BonusPurchased += OnBonusPurchased;
    }

    private void OnBonusPurchased() => Sleep();
}
