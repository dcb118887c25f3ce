/*
 * Offers a bonus in a dialog when the player enters a detector. The sender passes its executer and
 * the player along as arguments. Show fills the texts and the icon from that executer and gives
 * the reward button a callback, which grants the bonus to that player and closes the dialog.
 */
namespace Brinefall.Game.Ui;

public sealed class BonusDialogArgs(BonusExecuter bonusExecuter, Player bonusSender) : DialogArgs
{
    public BonusExecuter BonusExecuter => bonusExecuter;

    public Player BonusSender => bonusSender;
}

/// <summary>Describes a bonus and offers it for a ticket.</summary>
public sealed class BonusDialog : CustomDialogView
{
    internal UiText _bonusNameText = null!;
    internal UiText _bonusDescriptionText = null!;
    internal UiText _bonusDurationText = null!;
    internal UiText _bonusValueDescriptionText = null!;
    internal CustomTermView _timeTerm = "";
    internal UiImage _bonusImage = null!;
    internal UiButton _secondCloseButton = null!;
    internal RewardButton _rewardButton = null!;

    public override void Show()
    {
        base.Show();
        // Hide removes this handler again, so each Show must be matched by a Hide or the handlers
        // pile up.
        _secondCloseButton.Clicked += Hide;
        // The close button is wired before this check, so a dialog without arguments can still be
        // closed, though nothing is filled in.
        if (GetArgs<BonusDialogArgs>() is not { } args)
            return;
        _rewardButton.Init(() =>
        {
            args.BonusExecuter.ExecuteBonuses(args.BonusSender);
            Hide();
        });

        var (config, bonus) = (args.BonusExecuter.Config, args.BonusExecuter.BonusInfoSetup.GetBonus());
        _bonusNameText.Text = config.Name.GetLocalizationText();
        _bonusDescriptionText.Text = config.Description.GetLocalizationText();
        _bonusValueDescriptionText.Text = bonus.GetBonusValueDescription();
        _bonusImage.Sprite = config.Icon;
        // Only a timed bonus has a duration to show. The cast cuts off the fraction, so 150
        // seconds reads as 2.
        if (bonus is ITimeBonus timed)
            _bonusDurationText.Text =
                $"{(int)TimeSpan.FromSeconds(timed.BonusDuration).TotalMinutes} {_timeTerm.GetLocalizationText().ToLowerInvariant()}";
    }

    public override void Hide()
    {
        base.Hide();
        _secondCloseButton.Clicked -= Hide;
    }
}

/// <summary>Opens the bonus dialog whenever the player arrives.</summary>
public sealed class BonusDialogSender : Component
{
    internal BonusExecuter _bonusExecuter = null!;
    internal PlayerDetector _playerDetector = null!;

    protected override void OnEnable() => _playerDetector.PlayerEntered += Offer;

    protected override void OnDisable() => _playerDetector.PlayerEntered -= Offer;

    private void Offer(Player player) =>
        Services.Dialogs.CallDialog(typeof(BonusDialog), new BonusDialogArgs(_bonusExecuter, player));
}
