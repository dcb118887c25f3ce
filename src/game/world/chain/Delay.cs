namespace Brinefall.Game.World.Links;

/// <summary>A pause between two links of a chain.</summary>
public sealed class Delay : ILinkChain
{
    /// <summary>Seconds of game time.</summary>
    public float Value { get; set; }

    public Task Execute() => Engine.Delay.Seconds(Value);
}
