namespace Brinefall.Game.Players;

/// <summary>Shows a ripple round the hero while swimming.</summary>
public sealed class PlayerVFX : Component
{
    internal Node _waterRipple = null!;

    protected override void OnStart() =>
        Services.Signals.Subscribe<SwimState>(state => _waterRipple.SetActive(state.IsNeedActivate)).AddTo(this);
}
