namespace Brinefall.Game.Utils;

/// <summary>Sets the publisher's SDK up when the game starts.</summary>
public sealed class VopaSDKInitializator : Component
{
    protected override void OnCreate() => ZQPCore.Setup();
}
