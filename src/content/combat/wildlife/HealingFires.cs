/*
 * Builds a fire that heals whoever stands near it. The trigger and the HealingArea sit on the same
 * node, while the solid core is a child of it, and the light and twinkle hang on the shrine's
 * hearth.
 */
namespace Brinefall.Content;

/// <summary>The green flame beside which wounds close.</summary>
internal static class HealingFires
{
    /// <summary>
    /// The solid core takes up the inner 1.5 units, which leaves a ring 4 units wide.
    /// </summary>
    private const float Reach = 5.5f;

    public static HealingArea HealingFire(this Node parent, Vector3 at, float healthPerSecond = 12)
    {
        var place = parent.AddChild("Healing fire", at);
        var shrine = place.AddChild(HazardArt.HealingFire());
        shrine
            .Hearth!.AddChild("Light", Vector3.Up * 1.5f)
            .Add(
                new Light
                {
                    Color = Palette.Grass,
                    Range = 9,
                    Flicker = 0.15f,
                }
            );
        Loops.Twinkle(Palette.Grass.Pale(), 1.6f).On(shrine.Hearth);
        place.Solid(1.5f);
        place.Trigger(Reach);
        return place.Add(
            new HealingArea
            {
                _heal = healthPerSecond,
                _time = 1,
                _punchForce = 0.25f,
                _healVFX = VFXType.HealArea,
                _vfxSpawnPoint = place,
                _objectToPucch = shrine.Hearth,
            }
        );
    }
}
