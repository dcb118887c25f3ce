namespace Brinefall.Game.Resources;

/// <summary>What becomes of the contents of a block; it sits on the block's node.</summary>
public interface IDefrostedHandler
{
    void OnDefrosted(Ice ice);

    /// <summary>The block had melted already when the scene started.</summary>
    void OnLoadedDefrosted(Ice ice) { }
}

/// <summary>Holds a character frozen, and lets it walk off when the ice is gone.</summary>
public sealed class NpcDefrostedHandler : Component, IDefrostedHandler
{
    internal AmbientNPC _person = null!;

    public void OnDefrosted(Ice ice)
    {
        _person.Node.SetParent(null);
        _person.DefrostedBehavior();
    }

    protected override void OnStart() => _person.SetupFrozenBehaviour();
}
