/*
 * Shows the consent window and passes its clicks on. GdprView builds a GDPR object from its
 * buttons at creation; that object opens the two link pages itself and raises Accepted for its
 * owner to handle. A click on accept does not close the window: the owner calls CloseGdpr, which
 * drops the listeners and destroys the node.
 */
namespace Brinefall.Game;

/// <summary>The pages that the consent window links to; a publisher puts their own here.</summary>
public static class GdprConstants
{
    public const string TermsOfUseLink = "https://brinefall.example/terms";
    public const string PrivacyPolicyLink = "https://brinefall.example/privacy";
}

/// <summary>What the consent window's buttons do.</summary>
public sealed class GDPR : IDisposable
{
    /// <summary>
    /// The accept lambda reads Accepted at each click, so handlers added after construction are
    /// called, and a click after Dispose does nothing.
    /// </summary>
    public GDPR(UiButton usingLinkButton, UiButton privacyLinkButton, UiButton acceptButton)
    {
        usingLinkButton.Clicked += () => App.Options.OpenUrl(GdprConstants.TermsOfUseLink);
        privacyLinkButton.Clicked += () => App.Options.OpenUrl(GdprConstants.PrivacyPolicyLink);
        acceptButton.Clicked += () => Accepted?.Invoke();
    }

    public event Action? Accepted;

    public event Action? Decline;

    public void Refuse() => Decline?.Invoke();

    public void Dispose() => ClearLinks();

    private void ClearLinks() => (Accepted, Decline) = (null, null);
}

/// <summary>The consent window.</summary>
public sealed class GdprView : Component
{
    internal UiButton _usingLinkButton = null!;
    internal UiButton _privacyLinkButton = null!;
    internal UiButton _acceptButton = null!;
    internal CanvasGroup _viewCanvasGroup = null!;

    public GDPR GDPR { get; private set; } = null!;

    public void CloseGdpr()
    {
        // Tweens still running from OnCreate are ended before the node they act on is destroyed.
        _viewCanvasGroup.KillTweens();
        _viewCanvasGroup.Node.KillTweens();
        GDPR.Dispose();
        Node.Destroy();
    }

    protected override void OnCreate()
    {
        GDPR = new GDPR(_usingLinkButton, _privacyLinkButton, _acceptButton);
        var window = _viewCanvasGroup.Node;
        (window.LocalScale, _viewCanvasGroup.Alpha) = (Vector3.Zero, 0);
        _viewCanvasGroup.TweenFade(1, 0.25f);
        // Overshoots to 1.1 and settles at 1 in 0.2 seconds, just inside the 0.25 second fade.
        Tweens.Sequence(window).Append(window.TweenScale(1.1f, 0.1f)).Append(window.TweenScale(1, 0.1f));
    }
}

/// <summary>Makes a consent button wobble when pressed and released.</summary>
public sealed class GdprButtonScaler : Component, IPointerDown, IPointerUp
{
    internal CanvasGroup _buttonCanvasGroup = null!;

    public void OnPointerDown(PointerEvent e) => Wobble(0.9f);

    public void OnPointerUp(PointerEvent e) => Wobble(1);

    /// <summary>
    /// A press runs 0.9, 0.95, 0.9 and a release 1, 0.95, 1; killing the earlier tweens lets a
    /// quick release take over from an unfinished press.
    /// </summary>
    private void Wobble(float rest)
    {
        Node.KillTweens();
        _buttonCanvasGroup.KillTweens();
        Tweens
            .Sequence(Node)
            .Append(Node.TweenScale(rest, 0.05f))
            .Append(Node.TweenScale(0.95f, 0.1f))
            .Append(Node.TweenScale(rest, 0.1f));
    }
}
