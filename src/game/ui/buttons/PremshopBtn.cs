namespace Brinefall.Game.Ui;

/// <summary>Opens the shop, and pulses a sign while something there is free.</summary>
public sealed class PremshopBtn : Button
{
    private const float CheckInterval = 1;
    private const float PulseSeconds = 0.5f;

    internal UiImage _sign = null!;
    private bool? _signsFree;

    /// <summary>Starts or stops the sign only when that changes: the check comes every second.</summary>
    public void CheckWarning()
    {
        var hasFree = Services.Data.DailyOffersModel.HasFreeBonuses();
        if (hasFree == _signsFree)
            return;
        _signsFree = hasFree;
        if (hasFree)
            EnableSign();
        else
            DisableSign();
    }

    public void EnableSign()
    {
        _sign.KillTweens();
        _sign.Node.SetActive(true);
        _sign.Color = Color.White.WithAlpha(0);
        _sign.TweenFade(1, PulseSeconds).WithEase(Ease.InOutSine).LoopForever(LoopMode.Yoyo);
    }

    public void DisableSign()
    {
        _sign.KillTweens();
        _sign.Node.SetActive(false);
    }

    protected override void OnStart() => RX.LoopedTimer(CheckInterval, CheckInterval, CheckWarning).AddTo(this);

    protected override void OnButtonClick() => Services.Dialogs.CallDialog(typeof(NewPremshopDialog));
}
