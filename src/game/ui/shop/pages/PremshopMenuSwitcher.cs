/*
 * Runs the shop's menu bar and the pages behind it. Initialize hands TrySetupNewMenu to the
 * buttons and picks the first one after a short delay; from then on a click goes through the
 * button's Pick to TrySetupNewMenu, which moves the highlight, slides the old page out and the new
 * one in, and points the scroll view at the new page. _currentPair remembers the page in view and
 * decides whether and which way to slide. Release undoes what Initialize hooked up.
 */
namespace Brinefall.Game.Ui;

public delegate void PickedMenuDelegate(PremshopMenuButtonView picked);

public sealed record PagePair(PremshopMenuButtonView Button, PremshopContentHolder Holder);

/// <summary>Slides the shop's pages, and moves a highlight to the button of the one in view.</summary>
public sealed class PremshopMenuSwitcher : Component
{
    private const float FirstPickDelay = 0.1f;

    internal float _duration = 0.25f;
    internal float _widthExtraSize = 7;
    internal float _widthOffset = 0.5f;
    internal UiNode _highlighted = null!;
    internal UiText _highlightText = null!;
    internal UiScrollView _scrollRect = null!;
    internal List<PagePair> _pagePairs = [];
    private PagePair? _currentPair;

    public void Initialize()
    {
        _pagePairs.ForEach(pair => pair.Button.Initialize(TrySetupNewMenu));
        // The first button is looked up now, not after the delay, so an empty _pagePairs throws
        // here. If Release comes before the timer fires, Pick finds no delegate and does nothing.
        RX.Delay(FirstPickDelay, _pagePairs[0].Button.Pick).AddTo(this);
    }

    public void Release() => _pagePairs.ForEach(pair => pair.Button.Release());

    public void TrySetupNewMenu(PremshopMenuButtonView picked)
    {
        if (picked == _currentPair?.Button)
            return;
        var next = _pagePairs.First(pair => pair.Button.MenuType == picked.MenuType);
        // On the first pick _currentPair is null, so the highlight gets 0 seconds and no page
        // slides; the first page therefore has to start in view.
        Highlight(picked, _currentPair is null ? 0 : _duration);
        // MenuType gives the order of the pages: going from 1 to 3, 1 < 3 holds and both pages
        // travel left.
        if (_currentPair is { } current)
            Slide(current.Holder, next.Holder, toLeft: current.Button.MenuType < picked.MenuType);
        _currentPair = next;
        _scrollRect.Content = next.Holder.Rect;
    }

    private void Highlight(PremshopMenuButtonView button, float seconds)
    {
        var size = _highlighted.SizeDelta with { X = button.RectTransform.Size.X + _widthExtraSize };
        _highlighted.TweenSizeDelta(size, seconds).WithEase(Ease.InOutSine);
        _highlighted.TweenLocalMoveX(button.Node.LocalPosition.X - _widthOffset, seconds).WithEase(Ease.InOutSine);
        _highlightText.TweenText(button.LocalizeMenuName, seconds);
    }

    private void Slide(PremshopContentHolder current, PremshopContentHolder next, bool toLeft)
    {
        current.Translate(toLeft, _duration);
        current.ChangeVisibility(visible: false, _duration);
        // Must precede Translate: the new page starts on the side opposite to the direction of
        // travel.
        next.SetAtPosition(!toLeft);
        next.Translate(toLeft, _duration);
        next.ChangeVisibility(visible: true, _duration);
    }
}

/// <summary>A button of the shop's menu bar.</summary>
public sealed class PremshopMenuButtonView : Component
{
    internal UiText _buttonText = null!;
    internal UiButton _callbackButton = null!;
    private PickedMenuDelegate? _pickDelegate;

    public PremshopMenuType MenuType { get; internal set; }

    public UiNode RectTransform => (UiNode)Node;

    public string LocalizeMenuName => _buttonText.Text;

    public void Initialize(PickedMenuDelegate pickDelegate)
    {
        _pickDelegate = pickDelegate;
        _callbackButton.Clicked += Pick;
    }

    public void Release()
    {
        _pickDelegate = null;
        _callbackButton.Clicked -= Pick;
    }

    public void Pick() => _pickDelegate?.Invoke(this);
}
