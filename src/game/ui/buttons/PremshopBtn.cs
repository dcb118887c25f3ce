namespace Brinefall.Game.Ui;

/// <summary>Opens the shop, and pulses a sign while something there is free.</summary>
public sealed class PremshopBtn : Button
{
    private const float CheckInterval = 1;
    private const float PulseSeconds = 0.5f;

    internal UiImage _sign = null!;

    /// <summary>Runs every second, and so starts the pulse afresh each time while something is free.</summary>
    public void CheckWarning()
    {
        if (Services.Data.DailyOffersModel.HasFreeBonuses())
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
