namespace Brinefall.Game.World;

/// <summary>One step of an <see cref="EventsChain"/>.</summary>
public interface ILinkChain
{
    Task Execute();
}
