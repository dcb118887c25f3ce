namespace Brinefall.Game.Ui;

/// <summary>A button with a price on it. It stays clickable while it looks inactive; its owner decides.</summary>
public sealed class BtnBuyController : Component
{
    internal UiText _txtCost = null!;
    internal UiText? _txtCostShadow;
    internal UiImage _icon = null!;
    internal UiImage _buttonIcon = null!;
    internal UiButton _btnOnCkick = null!;
    internal Sprite _spriteActiveBtn = null!;
    internal Sprite _spriteInActiveBtn = null!;
    private Action? _onClickAction;

    public void Setup(ItemName itemName, double count)
    {
        _txtCost.Text = TextUtils.FormatShort(count);
        _txtCostShadow?.Text = _txtCost.Text;
        _icon.Sprite = ItemIcons.Of(itemName);
    }

    /// <summary>Adds to what a click does.</summary>
    public void SetClickAction(Action action) => _onClickAction += action;

    public void SetActiveState(bool isActive) => _buttonIcon.Sprite = isActive ? _spriteActiveBtn : _spriteInActiveBtn;

    protected override void OnStart() => _btnOnCkick.Clicked += OnClick;

    protected override void OnDestroy()
    {
        _onClickAction = null;
        _btnOnCkick.Clicked -= OnClick;
    }

    private void OnClick() => _onClickAction?.Invoke();
}
