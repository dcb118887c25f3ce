/*
 * Opens the upgrade dialog for one entity type and plays a short press animation on the way. Init
 * must come before the first click, as it supplies the type and the resting scale.
 */
namespace Brinefall.Game.Ui;

/// <summary>The button beside a machine or building that opens its upgrades.</summary>
public sealed class GetterMachineUpgradeButton : Button
{
    private const float PressSeconds = 0.2f;

    internal UiNode _btnRectTransform = null!;
    internal UiImage _img = null!;
    internal GetterMachineTutorHandPoint _handPoint = null!;
    internal float _touchedScale = 0.93f;
    private EntityType _entityType;
    private Vector3 initScale = Vector3.One;

    /// <summary>
    /// Call it while the button is at rest: the present scale is what each press returns to. A null
    /// icon keeps the template's.
    /// </summary>
    public void Init(EntityType entityType, Sprite? ico)
    {
        (_entityType, initScale) = (entityType, _btnRectTransform.LocalScale);
        _handPoint.Setup(entityType);
        _img.Sprite = ico ?? _img.Sprite;
    }

    public void Validate()
    {
        if (Node.Layer != Layers.UI)
            Journal.Error("LayerMask must be UI!");
    }

    protected override void OnButtonClick()
    {
        // Stops an unfinished press. The new one is measured from initScale, so quick clicks do
        // not shrink the button further.
        _btnRectTransform.KillTweens();
        Services.Sounds.PlaySoundByType(SoundType.UICommonClick);
        Tweens
            .Sequence(_btnRectTransform)
            .Append(_btnRectTransform.TweenScale(initScale * _touchedScale, PressSeconds))
            .Append(_btnRectTransform.TweenScale(initScale, PressSeconds));
        Services.Dialogs.CallDialog(
            typeof(UpgradeSmallDialog),
            new UpgradeSmallDialogArgs { entityType = _entityType }
        );
    }
}
