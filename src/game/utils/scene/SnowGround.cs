namespace Brinefall.Game.Utils;

/// <summary>A trigger inside which the player's footsteps crunch.</summary>
public sealed class SnowGround : Component, ITriggerEnter, ITriggerExit
{
    public void OnTriggerEnter(Collider other) => other.Node.Get<PlayerSFX>()?.Enable = true;

    public void OnTriggerExit(Collider other) => other.Node.Get<PlayerSFX>()?.Enable = false;
}
