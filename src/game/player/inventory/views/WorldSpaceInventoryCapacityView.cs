/*
 * Creates one capacity badge on the first Show and keeps it from then on. Hide only shrinks it to
 * nothing, and a later Show grows it back through the same ScaleBadge. The figures go through
 * Refresh, which does nothing until the badge exists.
 */
namespace Brinefall.Game.Players;

/// <summary>Shows a badge in the world with an inventory's used and greatest capacity.</summary>
public sealed class WorldSpaceInventoryCapacityView : Component
{
    internal CapacityView _capacityViewPrefab = null!;
    internal Node _capacityViewSpawnPoint = null!;
    internal UIWindowAnimation _uiWindowAnimation = null!;
    internal Sprite? _capacityIcon;
    internal float _uiWindowAngleX = WorldWindows.DefaultTilt;
    internal Vector3 _targetScale = Vector3.One;
    private CapacityView? _capacityView;

    public void Show(double currentCapacity, double currentMaxCapacity)
    {
        if (_capacityView is null)
        {
            var tilt = Quaternion.Euler(_uiWindowAngleX, 0, 0);
            _capacityView = _capacityViewPrefab.Instantiate(_capacityViewSpawnPoint.Position, tilt, Node);
        }
        else
        {
            // Starting from zero replays the growth even if the badge is still visible.
            _capacityView.Node.LocalScale = Vector3.Zero;
            ScaleBadge(_targetScale, Ease.OutBack);
        }

        Refresh(currentCapacity, currentMaxCapacity);
    }

    public void Hide() => ScaleBadge(Vector3.Zero, Ease.InOutSine);

    public void Refresh(double currentCapacity, double currentMaxCapacity) =>
        _capacityView?.Initialize(_capacityIcon, currentCapacity, currentMaxCapacity);

    private void ScaleBadge(Vector3 scale, Ease ease)
    {
        if (_capacityView is null)
            return;
        // Without this, the shrinking begun by Hide could go on pulling against the growth begun
        // by Show.
        _capacityView.Node.KillTweens();
        _uiWindowAnimation.Play(_capacityView.Node, scale, ease, null);
    }
}
