namespace Brinefall.Game.Ui;

/// <summary>Counts down to the next part of the world, and starts over whenever the time runs out.</summary>
public sealed class ComingSoonDialog : CustomDialogView
{
    internal float _comingSoonDays;
    internal List<UiButton> _closeButtons = [];
    internal UiButton _donateButton = null!;
    internal UiText _timer = null!;

    // A float would stop counting frames within the first days.
    private double _elapsedTime;
    private int _shownMinutes = -1;

    private TimeSpan Remaining => TimeSpan.FromDays(_comingSoonDays) - TimeSpan.FromSeconds(_elapsedTime);

    public static bool IsCurrentTimeInRange(TimeSpan startTime, float days)
    {
        var elapsed = TimeSpan.FromTicks(Clock.UtcNow.Ticks) - startTime;
        return elapsed >= TimeSpan.Zero && elapsed < TimeSpan.FromDays(days);
    }

    public void InitTime()
    {
        var model = Services.Data.ComingSoonModel;
        var now = Clock.UtcNow.Ticks;
        if (!IsCurrentTimeInRange(TimeSpan.FromTicks(model.GetLastUpdateTime()), _comingSoonDays))
            model.SetLastUpdateTime(now);
        _elapsedTime = TimeSpan.FromTicks(now - model.GetLastUpdateTime()).TotalSeconds;
    }

    /// <summary>The closing of every dialog starts this one's exit, and its own hide then cuts that short.</summary>
    public void OnDonateButtonClick()
    {
        Services.Dialogs.CloseAllDialogs();
        Services.Dialogs.CallDialog(typeof(PremshopDialog));
        Hide();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        InitTime();
        ShowRemaining();
        _closeButtons.ForEach(button => button.Clicked += Hide);
        _donateButton.Clicked += OnDonateButtonClick;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _closeButtons.ForEach(button => button.Clicked -= Hide);
        _donateButton.Clicked -= OnDonateButtonClick;
    }

    protected override void OnUpdate()
    {
        _elapsedTime += Time.Delta;
        if (Remaining < TimeSpan.Zero)
        {
            Services.Data.ComingSoonModel.SetLastUpdateTime(Clock.UtcNow.Ticks);
            InitTime();
        }

        ShowRemaining();
    }

    private void ShowRemaining()
    {
        var left = Remaining;
        if ((int)left.TotalMinutes == _shownMinutes)
            return;
        _shownMinutes = (int)left.TotalMinutes;
        _timer.Text = $"{left.Days:D2}:{left.Hours:D2}:{left.Minutes:D2}";
    }
}

/// <summary>Opens the coming-soon dialog when the player walks into its trigger.</summary>
public sealed class ComingSoonDialogShower : Component, ITriggerEnter
{
    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Get<Player>() is not null)
            Services.Dialogs.CallDialog(typeof(ComingSoonDialog));
    }
}
