namespace Brinefall.Game.Combat;

/// <summary>When one spawn point may bring its enemy back; the short names are the keys in the file.</summary>
public sealed class EnemySubModel(string id, long DestroyTimeTicks)
{
    /// <summary>The UTC ticks from which the point may spawn again.</summary>
    public long t = DestroyTimeTicks;

    /// <summary>The key of the spawn point.</summary>
    public string i = id;

    public void SetState(long ticksTime) => t = ticksTime;
}
