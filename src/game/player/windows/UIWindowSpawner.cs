namespace Brinefall.Game.Players;

/// <summary>Makes, shows and hides one <see cref="UIWindow"/> at a time.</summary>
public sealed class UIWindowSpawner : Component
{
    private static readonly Vector3 DefaultTilt = new(60, 0, 0);

    internal UIWindowAnimation _uiWindowAnimation = null!;
    internal Ease _showEase = Ease.OutBack;
    internal Ease _hideEase = Ease.Linear;
    internal Vector3 _sizeUiWindow = Vector3.One;

    /// <summary>Euler degrees; zero stands for the usual tilt.</summary>
    internal Vector3 _rotationUIWindow;
    internal UIWindow _uiWindow = null!;

    /// <summary>Followed in place of the spawn point.</summary>
    internal Node? _capacityViewAnchor;
    private UIWindow? _spawnedUIWindow;

    /// <summary>The new window has no size until it is shown.</summary>
    public UIWindow Spawn(Node spawnPoint)
    {
        _spawnedUIWindow?.DemandDestroy();
        var window = _spawnedUIWindow = _uiWindow.Instantiate(this.WorldCanvas);
        window.Initialize(_capacityViewAnchor ?? spawnPoint);
        window.Node.LocalScale = Vector3.Zero;
        window.Node.EulerAngles = _rotationUIWindow.IsNearZero ? DefaultTilt : _rotationUIWindow;
        return window;
    }

    public void ShowWindow(Node spawnedWindow, Action? finished = null) =>
        _uiWindowAnimation.Play(spawnedWindow, _sizeUiWindow, _showEase, _ => finished?.Invoke());

    public void HideWindow(Action? animationFinished = null)
    {
        // Forgotten at once, so that a newer window neither cuts this short nor is destroyed in its place.
        var window = _spawnedUIWindow;
        _spawnedUIWindow = null;
        if (!window.Exists())
        {
            animationFinished?.Invoke();
            return;
        }

        window.Node.KillTweens(complete: true);
        window.Node.LocalScale = _sizeUiWindow;
        _uiWindowAnimation.Play(
            window.Node,
            Vector3.Zero,
            _hideEase,
            _ =>
            {
                window.DemandDestroy();
                animationFinished?.Invoke();
            }
        );
    }

    // The window hangs under the world canvas, and would outlive what it describes.
    protected override void OnDestroy() => _spawnedUIWindow?.DemandDestroy();
}
