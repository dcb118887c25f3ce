/*
 * Runs the consent step and stores the player's choice in the preferences. ShowGdpr raises
 * Accepted without opening anything, while CallGdpr opens the window and turns its accept or
 * decline into a stored state and the matching event. Subscribers must be attached before
 * ShowGdpr, since Accepted is raised inside that call.
 */
namespace Brinefall.Game;

/// <summary>
/// Stored as its number, 0 to 2 in this order, so reordering would change what saved values mean.
/// </summary>
public enum GdprState
{
    WAITING_TO_ACCEPT,
    ACCEPTED,
    DECLINED,
}

public interface IGdprService
{
    event Action? Accepted;

    event Action? Declined;

    void ShowGdpr(bool remember);
}

/// <summary>The consent step. The game sends nothing anywhere, so start-up passes it without a window.</summary>
public sealed class GdprService(Node dialogsParent) : IGdprService
{
    public const string TemplatePath = "Gdpr/GDPR";
    private const string StateKey = "GdprService.0.0.1";

    private GdprView? _gdprInstance;
    private bool _rememberChoose = true;

    public event Action? Accepted;

    public event Action? Declined;

    /// <summary>A stored value that is no state reads as waiting.</summary>
    internal static GdprState GetGdprState
    {
        // The cast lets any integer through, so a stored 7 becomes WAITING_TO_ACCEPT only because
        // IsDefined rejects it.
        get =>
            (GdprState)Prefs.GetInt(StateKey) is var state && Enum.IsDefined(state)
                ? state
                : GdprState.WAITING_TO_ACCEPT;
        private set
        {
            Prefs.SetInt(StateKey, (int)value);
            Prefs.Save();
        }
    }

    public void ShowGdpr(bool remember)
    {
        _rememberChoose = remember;
        if (dialogsParent is not UiNode)
            throw new InvalidOperationException("GDPR parent can contains a RectTransform component, check it.");
        Accepted?.Invoke();
    }

    /// <summary>Asks the player in a window.</summary>
    internal void CallGdpr(UiNode parent)
    {
        // The handlers below need the view's GDPR object, which exists only once its OnCreate has
        // run.
        _gdprInstance = Assets.Load<GdprView>(TemplatePath)!.Instantiate(parent);
        _gdprInstance.GDPR.Accepted += OnAccept;
        _gdprInstance.GDPR.Decline += OnDecline;
    }

    private void OnAccept()
    {
        _gdprInstance?.CloseGdpr();
        if (_rememberChoose)
            GetGdprState = GdprState.ACCEPTED;
        Accepted?.Invoke();
    }

    private void OnDecline()
    {
        _gdprInstance?.CloseGdpr();
        GetGdprState = GdprState.DECLINED;
        Declined?.Invoke();
    }
}

/// <summary>The version of the consent package.</summary>
public sealed class GdprConfig : ServiceConfigBase
{
    internal string PackageURL = "";
    internal int _globalVersionIndex;
    internal int _globalMajorIndex;
    internal int _globalMinorIndex = 1;

    /// <summary>
    /// The default fields give GDPR:0.0.1.
    /// </summary>
    public string GetVersion() => $"GDPR:{_globalVersionIndex}.{_globalMajorIndex}.{_globalMinorIndex}";

    public void UpdatePackage() => UpdatePackage(PackageURL);
}
