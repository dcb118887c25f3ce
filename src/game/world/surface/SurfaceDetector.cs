/*
 * Turns the reports of a ground detector into the player's height, his walking or swimming blend,
 * and a SwimState signal. Init must run once before anything happens. Both detectors raise
 * OnGroundChanged before OnGroundedStateChanged, so on landing the height is set before the
 * posture changes.
 */
namespace Brinefall.Game.World;

/// <summary>Makes the player walk where there is land under him, and swim where there is none.</summary>
public sealed class SurfaceDetector : Component
{
    private const string WaterTransition = "WaterTransition";

    internal GroundDetectorBase _groundDetector = null!;
    internal float _blendInWaterDuration = 0.25f;
    internal float _blendFromWaterDuration = 0.25f;
    internal Node _playerTransform = null!;
    internal float _swimHeight;

    private ISignalBusService _signalBusService = null!;
    private PlayerAnimation _playerAnimation = null!;

    /// <summary>
    /// True for a saved chunk other than Pa1.
    /// </summary>
    public static bool HasPlayerSavedSpawnPoint(ProjectDatasContainer data) =>
        data.PlayerModel.GetChunk() != ChunksID.Pa1;

    public void Init(Player player, ServiceLocator serviceLocator)
    {
        (_signalBusService, _playerAnimation) = (serviceLocator.Get<ISignalBusService>(), player.PlayerAnimation);
        _groundDetector.OnGroundChanged += StepOntoGround;
        _groundDetector.OnGroundedStateChanged += ChangePosture;
        // Enabled after the subscriptions, so that the detector's first report is heard.
        _groundDetector.Enable();
    }

    private void StepOntoGround()
    {
        // IsGrounded is asked as well, because a trigger detector keeps its last land in
        // CurrentGround after the player has left it.
        if (_groundDetector is { IsGrounded: true, CurrentGround: { IsSlope: false } ground })
            SetHeight(ground.Node.Position.Y);
    }

    private void ChangePosture(bool isGrounded)
    {
        if (!isGrounded)
            SetHeight(_swimHeight);
        // The blend is 0 on land and 1 in water. Landing runs it from 1 to 0 and entering water
        // from 0 to 1, starting at the end value rather than at the blend reached so far.
        var (from, seconds) = isGrounded ? (1f, _blendFromWaterDuration) : (0f, _blendInWaterDuration);
        Tweens.Value(from, 1 - from, seconds, blend => _playerAnimation.SetFloat(WaterTransition, blend)).For(this);
        _signalBusService.Fire(new SwimState { IsNeedActivate = !isGrounded });
    }

    private void SetHeight(float height) => _playerTransform.Position = _playerTransform.Position with { Y = height };
}
