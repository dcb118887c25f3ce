/*
 * Fills itself from the arguments passed with the dialog call, which UpgradeHandEquipment makes
 * when an upgrade is claimed. Damage and picture are looked up by level in the equipment data, and
 * the rays then turn without end.
 */
namespace Brinefall.Game.Buildings;

/// <summary>Celebrates a new tool level, and shows the damage before and after.</summary>
public sealed class ToolUpgradedDialog : CustomDialogView
{
    internal UiImage _iconWeapon = null!;
    internal UiText _textDmgFrom = null!;
    internal UiText _textDmgTo = null!;
    internal UiText _textLevel = null!;
    internal UiNode _rays = null!;
    internal UiButton? _okButton;
    internal float _rotationDuration = 14;
    internal bool _isClockwise = true;

    public override void Show()
    {
        base.Show();
        // Hooked up before the arguments are checked, so the button closes the dialog even when
        // there is nothing to show.
        _okButton?.Clicked += Hide;
        if (GetArgs<ToolUpgradedDialogArgs>() is not { } args)
            return;

        var reached = args.IconEquipment.GetEquipmentDataByLevel(args.NewLvl);
        // The level before the one reached; if the data has no such level, the text stays empty.
        _textDmgFrom.Text = $"{args.IconEquipment.GetEquipmentDataByLevel(args.NewLvl - 1)?.Damage}";
        _textDmgTo.Text = $"{reached?.Damage}";
        _textLevel.Text = Terms.Format("level_reached", args.NewLvl);
        _iconWeapon.Sprite = reached?.SpriteView;
        // Linear easing keeps the speed even where one full turn runs into the next.
        _rays.TweenSpin(new(0, 0, _isClockwise ? -360 : 360), _rotationDuration).WithEase(Ease.Linear).LoopForever();
    }
}

/// <summary>The tool to show, and the level that it has reached.</summary>
public sealed class ToolUpgradedDialogArgs(ItemEquipment iconEquipment, int newLvl) : DialogArgs
{
    public ItemEquipment IconEquipment => iconEquipment;
    public int NewLvl => newLvl;
}
