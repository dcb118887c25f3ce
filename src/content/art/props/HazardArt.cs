/*
 * Builds the things that burn, fire, burst or get hit, as static meshes, structures with a hearth,
 * or node trees with an animator. The cannon and the ground spikes each pair a model with a static
 * animator graph, and the clip finds its parts by node name, so a renamed part must be renamed in
 * the poses as well. Both graphs come from one helper that plays a single clip on a trigger, and
 * the clips raise named events for the game to act on. The structures chain their solid ground and
 * fire points after the mesh.
 */
using static Brinefall.Content.Palette;

namespace Brinefall.Content;

/// <summary>A cannon on a turntable. Its animator takes the trigger "Shoot" and reports "Shoot" and "ShootEnd".</summary>
public sealed class CannonModel : Node
{
    public Animator Animator { get; internal set; } = null!;

    /// <summary>Turn this to aim.</summary>
    public Node Turret { get; internal set; } = null!;

    /// <summary>
    /// A child of the barrel, so it follows the turret's aim and the recoil; read its position at
    /// the moment it is needed.
    /// </summary>
    public Node Muzzle { get; internal set; } = null!;
}

/// <summary>What hurts, heals or takes a beating without being alive.</summary>
[Showcase]
public static class HazardArt
{
    /// <summary>
    /// Times are fractions of the clip's length, as the last event at 1 in a clip of 0.9 shows, so
    /// "Shoot" comes about 0.25 in. That lies just after the barrel has swollen at 0.25 and before
    /// it is thrown back at 0.36, so shot and recoil read as one. The barrel is at rest again by
    /// 0.8, before "ShootEnd".
    /// </summary>
    private static readonly AnimatorGraph Firing = Once(
        "Shoot",
        ClipWriter
            .Once("Shoot", 0.9f, Pose.Rest)
            .Key(0.25f, Pose.Rest.Scale("Barrel", 1.2f, 1.2f, 0.8f))
            .Event(0.28f, "Shoot")
            .Settle(0.36f, Pose.Rest.Move("Barrel", z: -0.6f).Turn("Barrel", -12).Scale("Barrel", 0.9f, 0.9f, 1.12f))
            .Key(0.8f, Pose.Rest)
            .Event(1, "ShootEnd")
    );

    /// <summary>
    /// Starts and ends with the spikes scaled to no height, so they leave the ground and are gone
    /// again when "DestroyAnimation" is raised. They overshoot to 1.25 at 0.12, then stand at rest
    /// from 0.22 to 0.7.
    /// </summary>
    private static readonly AnimatorGraph Erupting = Once(
        "UseAbility",
        ClipWriter
            .Once("Erupt", 1, Pose.Rest.Scale("Spikes", 0.6f, 0, 0.6f))
            .Settle(0.12f, Pose.Rest.Stretch("Spikes", 1.25f))
            .Key(0.22f, Pose.Rest)
            .Key(0.7f, Pose.Rest)
            .Strike(1, Pose.Rest.Scale("Spikes", 0.6f, 0, 0.6f))
            .Event(1, "DestroyAnimation")
    );

    public static CannonModel Cannon()
    {
        var cannon = new CannonModel { Name = "Cannon" };
        cannon.Part(
            "Base",
            default,
            s =>
                s.Lathe(8, Stone, (2.1f, 0), (1.9f, 0.6f))
                    .Cylinder(1.5f, 0.25f, Plank, 10)
                    .Up(0.6f)
                    .Ball(0.36f, Coal.Pale(0.1f))
                    .At(1.9f, 0.3f, 1.3f)
                    .Row(2, 0.45f, 0, -0.55f)
        );
        // Its pivot rests on the turntable, whose plank disc starts at 0.6 and is 0.25 thick,
        // giving 0.85. The cheek outline is drawn in x and y, and the turn by -90 lays its x along
        // z, so the long foot at -1.1 points backwards.
        cannon.Turret = cannon.Part(
            "Turret",
            new(0, 0.85f, 0),
            s =>
                s.Prism(0.3f, Red * 0.9f, (-1.1f, 0), (0.9f, 0), (0.6f, 1.2f), (-0.2f, 1.2f))
                    .Turn(y: -90)
                    .At(0.8f, 0, 0)
                    .Mirror()
                    .Rod(new(-1.1f, 0.95f, 0.15f), new(1.1f, 0.95f, 0.15f), 0.2f, Gold, sides: 6)
        );
        // The barrel is turned upright along y, then tipped by 86 degrees to point along +z with 4
        // degrees of rise. Its mouth at 1.9 lands near (0, 0.13, 1.9), so the muzzle at (0, 0.15,
        // 2) sits just outside it. The dark disc is 0.01 beyond the mouth to stay visible.
        // AddChild ends the chain, so the value kept is the muzzle, not the barrel.
        cannon.Muzzle = cannon
            .Turret.Part(
                "Barrel",
                new(0, 1.05f, 0.15f),
                s =>
                    s.Lathe(
                            8,
                            Iron,
                            (0, -1.3f),
                            (0.55f, -1.05f),
                            (0.7f, -0.5f),
                            (0.68f, -0.25f),
                            (0.5f, 1.5f),
                            (0.66f, 1.55f),
                            (0.66f, 1.9f)
                        )
                        .Band(Gold, -0.5f, -0.25f)
                        .Band(Gold, 1.5f, 2)
                        .Disc(0.44f, Ink)
                        .Up(1.91f)
                        .All()
                        .Turn(86)
            )
            .AddChild("Muzzle", new(0, 0.15f, 2));
        // The animator goes on the root, above the "Barrel" its clip moves. Cannons share the one
        // static graph.
        cannon.Animator = cannon.Add(new Animator { Graph = Firing });
        return cannon;
    }

    /// <summary>About 11 units across; the "Hearth" is its crater.</summary>
    public static Structure Volcano() =>
        new Structure { Name = "Volcano" }
            .With(
                "Cone",
                s =>
                    s.Lathe(9, Basalt, (5.6f, -0.2f), (4, 1.6f), (2.7f, 4.2f), (2.1f, 5.8f), (1.6f, 5.6f), (1.4f, 5))
                        .Rough(0.22f)
                        .Shade(0.7f)
                        .Disc(1.75f, Yellow, 9)
                        .Glow()
                        .Up(5.35f)
                        .Each(
                            3,
                            i =>
                                s.Horn(
                                        0.55f,
                                        0.2f,
                                        Flame,
                                        new(0, 5.55f, 1.6f),
                                        new(0.1f, 4.2f, 2.45f),
                                        new(-0.3f, 1.7f, 3.8f),
                                        new(0.2f, 0.2f, 5.1f)
                                    )
                                    .Fade(Yellow)
                                    .Glow()
                                    .Turn(y: i * 115 - 25)
                        )
                        .Rock(1.1f, Basalt)
                        .At(0, 0, 5)
                        .Ring(4)
                        .Turn(y: 25)
            )
            .Solid(0, 0, 8, 8, 6)
            .BurningAt(0, 5.8f, 0)
            .SmokingAt(0, 6, 0);

    /// <summary>A stone dragon's head that breathes along +z from its "Hearth".</summary>
    public static Structure FireTrap() =>
        new Structure { Name = "Fire trap" }
            .With(
                "Head",
                s =>
                    s.Slab(2.8f, 0.6f, 2.8f, Basalt)
                        .Slab(2, 2, 1.8f, DarkStone)
                        .At(0, 0.6f, -0.3f)
                        .Slab(1.5f, 0.6f, 1.7f, DarkStone.Pale(0.1f))
                        .Turn(-10)
                        .At(0, 1.6f, 1.1f)
                        .Box(1.4f, 0.35f, 1.6f, DarkStone)
                        .At(0, 0.6f, 1)
                        .Box(1.1f, 0.7f, 0.6f, Flame)
                        .Glow()
                        .At(0, 0.9f, 0.7f)
                        .Cone(0.15f, 0.45f, Bone, 3)
                        .Turn(180)
                        .At(0.55f, 1.75f, 1.7f)
                        .Mirror()
                        .Ball(0.24f, Yellow, 4, 2)
                        .Glow()
                        .At(0.6f, 2.35f, 0.55f)
                        .Mirror()
                        .Horn(0.3f, 0.02f, Bone, new(0.65f, 2.4f, -0.5f), new(1, 3.2f, -0.8f), new(0.9f, 3.6f, -1.5f))
                        .Mirror()
            )
            .Solid(0, 0, 2.8f, 2.8f)
            .BurningAt(0, 1.3f, 1.8f);

    /// <summary>A straw dummy whose first blend shape knocks it backwards.</summary>
    public static Mesh PracticeTarget =>
        Modelling.Mesh(
            "Practice target",
            s =>
                s.Stump(0.6f, 0.4f)
                    .Cylinder(0.16f, 3, Bark, 5)
                    .Log(new(-1.4f, 2.4f, 0), new(1.4f, 2.4f, 0), 0.15f, sides: 5)
                    .Lathe(7, Straw, (0.75f, 1), (0.55f, 1.3f), (0.75f, 2.3f), (0.3f, 2.8f))
                    .Ball(0.62f, Hemp, 7)
                    .Up(3.3f)
                    .Each(3, i => s.Cylinder(0.58f - i * 0.2f, 0.1f + i * 0.02f, i == 1 ? Cream : Red))
                    .Turn(85)
                    .At(0, 1.95f, 0.62f)
                    .Plus(Ink)
                    .Size(0.13f)
                    .Turn(z: 45)
                    .At(0.22f, 3.4f, 0.54f)
                    .Mirror()
                    .Lathe(6, Iron, (0.55f, 0), (0.4f, 0.5f))
                    .Turn(-14)
                    .At(0, 3.65f, -0.1f)
                    .All()
                    .Blink(p => p with { Z = p.Z - p.Y * p.Y * 0.07f })
        );

    /// <summary>A shrine with a green flame, about 3.5 units across.</summary>
    public static Structure HealingFire()
    {
        var shrine = new Structure { Name = "Healing fire" }
            .With(
                "Bowl",
                s =>
                    s.Lathe(
                            8,
                            PaleStone,
                            (1.7f, 0),
                            (1.6f, 0.3f),
                            (0.7f, 0.4f),
                            (0.7f, 0.8f),
                            (1.3f, 1.3f),
                            (1.35f, 1.55f)
                        )
                        .Band(Gold, 1.3f, 1.54f)
                        .Top(Coal, 0.999f)
                        .Group(stone =>
                            stone
                                .Taper(0.7f, 1.1f, 0.4f, 0.55f, 0.3f, Stone)
                                .Plus(Grass)
                                .Size(0.2f, 0.2f, 1.05f)
                                .Glow()
                                .Up(0.7f)
                        )
                        .At(0, 0, 1.7f)
                        .Ring(4)
            )
            .Solid(0, 0, 2.6f, 2.6f)
            .BurningAt(0, 1.5f, 0);
        // The cross and the green fire hang from the hearth, so their positions are relative to
        // it, and the BurningAt call above has to come first. The "!" only quiets the compiler:
        // without a hearth this line throws.
        shrine.Hearth!.Part("Cross", new(0, 3.5f, 0), s => s.Plus(Cream).Size(0.5f).Turn(35).Glow());
        shrine.Hearth!.AddChild(CampArt.Fire(1.5f, Color.Hex(0x62f04a)));
        return shrine;
    }

    /// <summary>
    /// Spikes that burst from a circle of radius 2. The animator takes the trigger "UseAbility", is paced by
    /// "AnimationSpeed" and ends with "DestroyAnimation".
    /// </summary>
    public static Node GroundSpikes()
    {
        var burst = new Node("Ground spikes");
        // One tall spike stands in the middle, and six shorter ones lean outwards around it. A
        // short spike starts 1.1 out and its 2.3 length tilted by 20 degrees adds about 0.79, so
        // the tips reach 1.89 and stay within the radius of 2. The pivot is at ground level, so
        // scaling the height to zero folds the spikes into the ground.
        burst.Part(
            "Spikes",
            default,
            s =>
                s.Cone(0.7f, 3.4f, Purple, 5)
                    .Fade(Bone)
                    .Cone(0.5f, 2.3f, Purple, 4)
                    .Fade(Bone)
                    .Turn(20)
                    .At(0, -0.1f, 1.1f)
                    .Ring(6)
        );
        // Add hands back the animator, and its Node leads back to the root.
        return burst.Add(new Animator { Graph = Erupting }).Node;
    }

    /// <summary>
    /// The parameter starts at 1, so a caller that never sets it gets the clip's own pace. The
    /// state takes the clip's name, which the transition must repeat. Nothing leads back to "Idle",
    /// so a clip's last pose matters: the cannon's is its rest pose.
    /// </summary>
    private static AnimatorGraph Once(string trigger, AnimationClip clip)
    {
        var graph = new AnimatorGraph().Default("AnimationSpeed", 1);
        graph
            .AddLayer()
            .State("Idle")
            .State(clip.Name, clip, "AnimationSpeed")
            .FromAny(clip.Name, 0, When.Trigger(trigger));
        return graph;
    }
}
