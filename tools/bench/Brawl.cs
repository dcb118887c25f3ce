/*
 * Sets up the scene first, then visits it and plays three seconds, or 180 frames, before the
 * caller measures anything.
 */
namespace Brinefall.Tools;

/// <summary>Thirty enemies round a hero who cannot be hurt, in place of one of the proving grounds.</summary>
internal static class Brawl
{
    private const int Enemies = 30;
    private const float Radius = 10;

    public static void Begin()
    {
        Setups.Scene(
            SceneName.EnemiesFight,
            scene =>
            {
                var (location, land) = Location.Yard(scene, Biomes.Cemetery);
                Breed[] breeds =
                [
                    Bestiary.Skeleton,
                    Bestiary.Guard,
                    Bestiary.Mage,
                    Bestiary.Rat,
                    Bestiary.Mushroom,
                    Bestiary.Dragon,
                ];
                // Six breeds take turns, so each appears five times, and neighbours stand 12
                // degrees apart on a circle of radius 10.
                for (var i = 0; i < Enemies; i++)
                    location.World.Foe(
                        breeds[i % breeds.Length],
                        $"brawler {i}",
                        Quaternion.Euler(0, 360f * i / Enemies, 0).Rotate(Vector3.Forward * Radius)
                    );
                land.Dress();
                // A hero who died would end the fight while it is still being measured.
                location.Player!.SetImmortalState(true);
            }
        );
        Studio.Visit(SceneName.EnemiesFight);
        Studio.Run(3);
    }
}
