namespace Brinefall.Game.Resources;

/// <summary>Plays the sounds of other characters' work, the softer the further they are from the player.</summary>
public static class Earshot
{
    private const float Range = 20;

    public static void Play(SoundType sound, Vector3 at)
    {
        var distance = Vector3.Distance(at, Services.Get<Player>().Node.Position);
        if (distance < Range)
            Services.Sounds.PlaySoundByType(sound, volume: 1 - distance / Range);
    }
}
