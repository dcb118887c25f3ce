/*
 * Init shows the portal as its building now stands and, if that is unfinished, follows the site's
 * price and the build event. It is reached by one of three ways: OnEnable when the location is
 * ready, the location's Initialized event when it is not, or OnStart when there is no location.
 */
namespace Brinefall.Game.World;

/// <summary>Puts a portal's parts back together as its building is paid for. It must not sit under that building.</summary>
public sealed class PortalStateHandler : Component
{
    private const double Whole = 100;

    internal BuildingEntity _buildingEntity = null!;
    internal PortalAnimation _portalAnimation = null!;

    /// <summary>Left out in a scene without chunks, whose building sites are ready by this component's start.</summary>
    internal LocationController? _locationController;

    private BuildingSite? _site;

    public void Init()
    {
        // Must come before _site is replaced, since it lets go of the site held until now. It also
        // keeps a second Init from subscribing twice.
        StopListening();
        _portalAnimation.Initialize();
        if (_buildingEntity.IsBuilt)
        {
            _portalAnimation.PlayRestoreAnimation();
            return;
        }

        _site = _buildingEntity.BuildingSite;
        // Broken first, then restored by the share already paid, or by 0 when there is no site.
        _portalAnimation.PlayForceBrokeAnimation();
        _portalAnimation.PlayRestoreAnimation(_site?.CalculateBuildPercent() ?? 0);
        _site?.PriceChanged += OnPriceChanged;
        _buildingEntity.BuildEvent += OnBuilt;
    }

    protected override void OnEnable()
    {
        if (_locationController is { IsInitialized: true })
            Init();
        else
            _locationController?.Initialized += Init;
    }

    protected override void OnStart()
    {
        if (_locationController is null)
            Init();
    }

    protected override void OnDestroy()
    {
        _portalAnimation.PlayForceRestoreAnimation();
        StopListening();
    }

    private void StopListening()
    {
        _locationController?.Initialized -= Init;
        _site?.PriceChanged -= OnPriceChanged;
        _buildingEntity.BuildEvent -= OnBuilt;
    }

    /// <summary>
    /// Attached only to a site that exists, so _site is set whenever this runs.
    /// </summary>
    private void OnPriceChanged(ItemName item, double owed) =>
        _portalAnimation.PlayRestoreAnimation(_site!.CalculateBuildPercent());

    private void OnBuilt(BuildingEntity entity) => _portalAnimation.PlayRestoreAnimation(Whole);
}
