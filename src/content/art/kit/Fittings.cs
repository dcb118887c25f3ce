/*
 * Adds ready-made furnishings and parts of buildings to the shape each method is called on, and
 * returns a shape so that the caller can go on placing or copying the result. Pieces made of
 * several primitives are mostly wrapped in a group, which lets a later turn, move or scale take
 * hold of them together. Within a chain a transform acts on what was drawn or grouped just before
 * it, so the order of calls matters. Sizes are worked out from the arguments, and some methods
 * vary shades and positions with the shape's own Random, where an added or moved draw changes what
 * later ones receive.
 */
using static Brinefall.Content.Palette;

namespace Brinefall.Content;

/// <summary>Everyday things that many models are furnished with. Each is one piece, standing on the origin.</summary>
public static class Fittings
{
    /// <summary>
    /// The iron bands repeat heights from the profile, 0.3 to 0.45 and 1.05 to 1.2, so each covers
    /// one whole row of faces; move the profile's points and the bands must follow. The lid lies
    /// 0.01 above the rim at 1.5 to keep the two out of one plane.
    /// </summary>
    public static Shape Barrel(this Shape s, Color? staves = null) =>
        s.Group(_ =>
            s.Lathe(
                    8,
                    staves ?? Plank * 0.9f,
                    (0.56f, 0),
                    (0.66f, 0.3f),
                    (0.69f, 0.45f),
                    (0.69f, 1.05f),
                    (0.66f, 1.2f),
                    (0.56f, 1.5f)
                )
                .Band(Iron, 0.3f, 0.45f)
                .Band(Iron, 1.05f, 1.2f)
                .Disc(0.46f, CutWood)
                .Up(1.51f)
        );

    /// <summary>
    /// Modelled about one unit wide and scaled at the end. Only the side towards +z is drawn, with
    /// a single corner post, and Ring makes four of it, which gives every corner its post. The
    /// slanting brace is lowered by half its length before the turn, so that it pivots about its
    /// middle.
    /// </summary>
    public static Shape Crate(this Shape s, float size = 1.4f) =>
        s.Group(_ =>
                s.Box(0.92f, 0.96f, 0.92f, Plank)
                    .Group(side =>
                        side.Box(0.14f, 1, 0.14f, Bark)
                            .At(0.44f, 0, 0.44f)
                            .Box(0.76f, 0.13f, 0.12f, Bark.Pale(0.1f))
                            .At(0, 0.87f, 0.44f)
                            .Panel(0.13f, 1.1f, Bark.Pale(0.1f))
                            .Up(-0.55f)
                            .Turn(z: 42)
                            .At(0, 0.46f, 0.47f)
                    )
                    .Ring(4)
            )
            .Size(size);

    /// <summary>
    /// The red tie takes the narrow stretch of the profile between 1.08 and 1.18, so its limits
    /// must move with those two points.
    /// </summary>
    public static Shape Sack(this Shape s, Color? cloth = null) =>
        s.Group(_ =>
            s.Lathe(
                    6,
                    cloth ?? Hemp,
                    (0.45f, 0),
                    (0.66f, 0.35f),
                    (0.5f, 0.85f),
                    (0.18f, 1.08f),
                    (0.19f, 1.18f),
                    (0.36f, 1.42f)
                )
                .Band(Red, 1.08f, 1.18f)
                .Rough(0.04f)
                .Shade(0.85f)
        );

    /// <summary>Rows of logs lying along z, each row one shorter than the one below.</summary>
    public static Shape LogPile(this Shape s, int bottomRow, float length, float radius = 0.36f) =>
        s.Each(
            bottomRow,
            row =>
                s.Each(
                    bottomRow - row,
                    i =>
                    {
                        // Logs lie 1.95 radii apart and rows 1.6 radii, a little closer than
                        // touching, so no gaps show. With three at the bottom and a radius of
                        // 0.36, the first row lies at x = -0.702, 0 and 0.702 and the second at
                        // -0.351 and 0.351, over the gaps. The division must stay a float one, or
                        // rows with an even number of logs would slip half a place sideways.
                        var at = new Vector3(
                            (i - (bottomRow - row - 1) / 2f) * radius * 1.95f,
                            radius * (0.9f + row * 1.6f),
                            s.Random.Range(-0.1f, 0.1f)
                        );
                        // Half the length to either side of the point centres the pile on z = 0,
                        // apart from each log's small random shift.
                        s.Log(
                            at - Vector3.UnitZ * length / 2,
                            at + Vector3.UnitZ * length / 2,
                            radius,
                            Bark * s.Random.Range(0.95f, 1.15f)
                        );
                    }
                )
        );

    public static Shape Ingot(this Shape s, Color metal) =>
        s.Taper(1.3f, 0.42f, 0.7f, 1.05f, 0.46f, metal).Top(metal.Pale(0.3f));

    /// <summary>
    /// The profile climbs to a rim at 0.18 and drops inside it to a face at 0.13. The darker paint
    /// is meant for that inner slope alone: its normal has a Y of about 0.62, while the flat rim
    /// and face have 1, and the outer bevel, centred at 0.135, fails the height test.
    /// </summary>
    public static Shape Coin(this Shape s) =>
        s.Lathe(10, Gold, (0.5f, 0), (0.55f, 0.09f), (0.5f, 0.18f), (0.4f, 0.18f), (0.36f, 0.13f))
            .Paint(
                Gold * 0.8f,
                (centre, normal) => centre.Y > 0.14f && normal.Y is > 0.3f and < 0.9f && centre.Flat.Length() < 0.42f
            )
            .Glow(0.3f);

    /// <summary>
    /// Paint lightens the facets above the widest line at 0.68. Top has to follow it, because the
    /// flat top at height 1 passes the same test and would lose its paler colour.
    /// </summary>
    public static Shape Gem(this Shape s, Color color) =>
        s.Lathe(6, color, (0, 0), (0.66f, 0.68f), (0.38f, 1))
            .Paint(color.Pale(0.4f), (centre, _) => centre.Y > 0.7f)
            .Top(color.Pale(0.7f))
            .Glow(0.3f);

    /// <summary>
    /// The horn starts at x = 0.6, flush with the end of the outline's upper block, and points
    /// along +x, so a caller turns the anvil with that in mind.
    /// </summary>
    public static Shape Anvil(this Shape s, Color? iron = null) =>
        s.Group(_ =>
            s.Prism(
                    0.6f,
                    iron ?? Iron,
                    (-0.55f, 0),
                    (0.55f, 0),
                    (0.25f, 0.25f),
                    (0.25f, 0.45f),
                    (0.6f, 0.6f),
                    (0.6f, 0.9f),
                    (-0.75f, 0.9f),
                    (-0.7f, 0.6f),
                    (-0.25f, 0.45f),
                    (-0.25f, 0.25f)
                )
                .Top((iron ?? Iron).Pale(0.35f))
                .Rod(new(0.6f, 0.72f, 0), new(1.2f, 0.84f, 0), 0.22f, (iron ?? Iron).Pale(0.15f), 0, 4)
        );

    /// <summary>
    /// The roots spread to 1.3 times the radius at the ground, so a stump of radius 1 takes up 1.3.
    /// The inner disc floats 0.01 above the cut to stay out of its plane.
    /// </summary>
    public static Shape Stump(this Shape s, float radius, float height) =>
        s.Group(_ =>
            s.Lathe(7, Bark, (radius * 1.3f, 0), (radius, height * 0.4f), (radius, height))
                .Top(CutWood)
                .Disc(radius * 0.5f, CutWood * 0.88f, 7)
                .Up(height + 0.01f)
        );

    /// <summary>
    /// The foam is wider than the mug, 0.5 against 0.42, so it swells over the rim; it starts at
    /// 0.95, just below the top, to leave no gap. The handle is half a hoop set at the wall's
    /// radius.
    /// </summary>
    public static Shape Tankard(this Shape s) =>
        s.Group(_ =>
            s.Lathe(7, Plank, (0.48f, 0), (0.47f, 0.15f), (0.42f, 0.85f), (0.42f, 1))
                .Band(Iron, 0, 0.15f)
                .Hoop(0.3f, 0.08f, DarkWood, 4, 180)
                .Turn(90)
                .At(0.42f, 0.5f, 0)
                .Dome(0.5f, Color.White, 6, 2)
                .Size(1, 0.7f, 1)
                .Rough(0.05f)
                .Up(0.95f)
        );

    /// <summary>
    /// The last two points of the profile fold back inwards and down, which gives the rim its
    /// thickness and an inner lip. The filling lies at 0.84, between that lip's 0.8 and the rim's
    /// 0.9, and is the only part that glows.
    /// </summary>
    public static Shape Bucket(this Shape s, Color filling) =>
        s.Group(_ =>
            s.Lathe(8, Plank, (0.42f, 0), (0.47f, 0.25f), (0.49f, 0.38f), (0.58f, 0.9f), (0.5f, 0.9f), (0.48f, 0.8f))
                .Band(Iron, 0.25f, 0.38f)
                .Disc(0.5f, filling)
                .Glow(0.3f)
                .Up(0.84f)
                .Hoop(0.55f, 0.05f, Iron, 5, 180)
                .Turn(z: 90)
                .Turn(y: 90)
                .Up(0.85f)
        );

    /// <summary>
    /// The second turn of rope lies 0.2 above the first, less than the rope's thickness of 0.24, so
    /// they touch. Together they reach 0.44, and the red ties, 0.48 high, enclose them. Ring sets
    /// the second tie opposite the first before both are turned by -60.
    /// </summary>
    public static Shape RopeCoil(this Shape s) =>
        s.Group(_ =>
            s.Hoop(0.58f, 0.12f, Hemp, 10)
                .Shade(0.7f)
                .Up(0.12f)
                .Row(2, y: 0.2f)
                .Horn(
                    0.1f,
                    0.1f,
                    Hemp,
                    new(0.3f, 0.3f, 0.55f),
                    new(0.45f, 0.15f, 0.9f),
                    new(0.1f, 0.1f, 1.1f),
                    new(-0.3f, 0.1f, 1.05f)
                )
                .Box(0.2f, 0.48f, 0.3f, Red)
                .At(0, 0, 0.56f)
                .Ring(2)
                .Turn(y: -60)
        );

    /// <summary>
    /// The ribbon is a little larger than the lid, 1.03 against a top at 1 and 1.22 against 1.18,
    /// so it shows on every face it crosses. Ring adds the second strip at 90 degrees, and the bow
    /// is one loop mirrored.
    /// </summary>
    public static Shape Gift(this Shape s, Color paper, Color ribbon) =>
        s.Group(_ =>
            s.Box(1.05f, 0.8f, 1.05f, paper)
                .Box(1.18f, 0.26f, 1.18f, paper.Pale(0.15f))
                .Up(0.74f)
                .Box(0.24f, 1.03f, 1.22f, ribbon)
                .Ring(2, 90)
                .Prism(0.24f, ribbon, (0, 0), (0.5f, 0.1f), (0.42f, 0.45f))
                .Up(1)
                .Mirror()
        );

    /// <summary>
    /// The foot plate reaches 0.06 below the origin, which counts when the lantern is stood on
    /// something. Glow comes before the roof is drawn, so only the light has it.
    /// </summary>
    public static Shape Lantern(this Shape s) =>
        s.Group(_ =>
            s.Taper(0.36f, 0.55f, 0.36f, 0.5f, 0.5f, Lamplight)
                .Glow()
                .Cone(0.5f, 0.32f, Iron, 4)
                .Up(0.55f)
                .Snowy()
                .Box(0.42f, 0.08f, 0.42f, Iron)
                .Up(-0.06f)
        );

    /// <summary>Glowing tongues of fire, about one unit across.</summary>
    public static Shape Flames(this Shape s, float height = 1.5f, Color? tint = null) =>
        s.Group(_ =>
                s.Lathe(5, tint ?? Orange, (0.3f, 0), (0.52f, height * 0.25f), (0.25f, height * 0.62f), (0, height))
                    .Rough(0.05f)
                    .Fade(tint * 0.8f ?? Ember)
                    .Lathe(4, tint?.Pale(0.7f) ?? Yellow, (0.12f, 0), (0.27f, height * 0.16f), (0, height * 0.58f))
                    .Fade(tint?.Pale() ?? Gold)
                    .Turn(14)
                    .At(0, 0, 0.36f)
                    .Ring(4)
                    .Turn(y: 20)
            )
            .Glow();

    /// <summary>A pennant on a pole, flying towards +x.</summary>
    public static Shape Flag(this Shape s, float height, Color cloth) =>
        s.Group(_ =>
            s.Cylinder(0.08f, height, DarkWood, 4)
                .Ball(0.16f, Gold, 4, 2)
                .Up(height)
                .Sheet(cloth, new(0, height - 0.15f, 0), new(0, height - 1, 0.25f), new(1.6f, height - 0.6f, 0.1f))
                .Sway()
        );

    /// <summary>Lit from within; it looks along +z.</summary>
    public static Shape Window(this Shape s, Color? shutters = null) =>
        s.Group(_ =>
        {
            // One pane becomes four by Mirror and Row, with bars 0.09 wide left between them. The
            // panes lie at z = 0.11, just in front of the frame's face at 0.1.
            s.Box(1.3f, 1.3f, 0.2f, DarkWood)
                .Panel(0.45f, 0.45f, Lamplight)
                .Glow()
                .At(0.27f, 0.16f, 0.11f)
                .Mirror()
                .Row(2, y: 0.54f)
                .Box(1.5f, 0.14f, 0.45f, Plank)
                .Up(-0.1f)
                .Snowy();
            // No colour means no shutters, rather than a default as elsewhere. They begin at x =
            // 0.67, clear of the frame's edge at 0.65, and widen the window to 2.18.
            if (shutters is { } paint)
                s.Box(0.42f, 1.25f, 0.14f, paint).At(0.88f, 0.03f, 0).Mirror();
        });

    /// <summary>Round-headed; it looks along +z.</summary>
    public static Shape Door(this Shape s, Color? paint = null) =>
        s.Group(_ =>
            s.Prism(0.3f, DarkWood, Outlines.Symmetric((1, 0), (1, 2.2f), (0.55f, 2.9f)))
                .Prism(0.38f, paint ?? Plank, Outlines.Symmetric((0.78f, 0), (0.78f, 2.12f), (0.44f, 2.66f)))
                .Panel(1.56f, 0.14f, Iron)
                .At(0, 0.5f, 0.2f)
                .Row(2, y: 1.3f)
                .Ball(0.13f, Gold, 4, 2)
                .At(0.45f, 1.2f, 0.25f)
        );

    /// <summary>A gabled roof of overlapping tiles, with its ridge along z and its eaves at the origin's height.</summary>
    public static Shape Roof(this Shape s, float width, float depth, float rise, Color tiles)
    {
        // Tiles are numbered in one run: i / across, a whole-number division, is the course
        // counted from the ridge, and i % across is the place along z.
        const int courses = 3;
        // Aims at tiles of at least 1.25 along z but never fewer than three: a depth of 6 gives
        // four tiles of 1.5, a depth of 2 gives three of 0.67.
        var across = Math.Max(3, (int)(depth / 1.25f));
        // The length from ridge to eaves, by Pythagoras over half the width: a width of 6 and a
        // rise of 4 give 5.
        var slope = MathF.Sqrt(width * width / 4 + rise * rise);
        var pitch = MathF.Atan2(rise, width / 2) * Maths.RadToDeg;
        // One side is laid out flat, with x as the distance down from the ridge, then tilted by
        // the pitch, raised and mirrored. Snow has to be put on before the tilt, while X still
        // measures that distance; its limit of 0.68 leaves the lowest course mostly bare. Each
        // tile is 0.2 longer than its course and tipped by 6 degrees, so its lower edge lies over
        // the next one.
        return s.Group(_ =>
            s.Each(
                    courses * across,
                    i =>
                        s.Box(slope / courses + 0.2f, 0.2f, depth / across, tiles * s.Random.Range(0.92f, 1.08f))
                            .Turn(z: 6)
                            .At(
                                slope * (i / across + 0.5f) / courses + s.Random.Range(-0.06f, 0.06f),
                                0,
                                depth * ((i % across + 0.5f) / across - 0.5f)
                            )
                )
                .Snowy((centre, normal) => normal.Y > 0.5f && centre.X < slope * 0.68f)
                .Turn(z: -pitch)
                .Up(rise)
                .Mirror()
                .Beam(new(0, rise - 0.1f, depth / 2), new(width / 2, -0.12f, depth / 2), 0.22f, DarkWood, 0.34f)
                .Mirror()
                .MirrorZ()
                .Log(new(0, rise + 0.14f, -depth / 2 - 0.25f), new(0, rise + 0.14f, depth / 2 + 0.25f), 0.28f)
        );
    }

    /// <summary>The wall under a <see cref="Roof"/>'s two ends.</summary>
    public static Shape Gable(this Shape s, float width, float depth, float rise, Color color) =>
        s.Taper(width, rise, depth, 0, depth, color);

    /// <summary>
    /// Courses rise by 0.62, less than a log's thickness, so the wall has no gaps. The side logs
    /// lie 0.15 higher than the front ones and both run past the corners, where they cross. Three
    /// courses reach about 2.09, the height to know when a roof is set on top.
    /// </summary>
    public static Shape LogWalls(this Shape s, float width, float depth, int courses) =>
        s.Each(
            courses,
            i =>
                s.Log(
                        new(-width / 2 - 0.5f, 0.35f + i * 0.62f, depth / 2),
                        new(width / 2 + 0.5f, 0.35f + i * 0.62f, depth / 2),
                        0.37f,
                        Bark.Pale(0.08f + i % 2 * 0.08f)
                    )
                    .MirrorZ()
                    .Log(
                        new(width / 2, 0.5f + i * 0.62f, -depth / 2 - 0.55f),
                        new(width / 2, 0.5f + i * 0.62f, depth / 2 + 0.55f),
                        0.35f,
                        Bark.Pale(0.14f - i % 2 * 0.08f)
                    )
                    .Mirror()
        );

    /// <summary>Plaster between dark timbers.</summary>
    public static Shape FramedWalls(this Shape s, float width, float height, float depth, Color? plaster = null) =>
        s.Group(_ =>
            s.Box(width, height, depth, plaster ?? Plaster)
                .Shade(0.88f)
                .Box(0.42f, height, 0.42f, Bark)
                .At(width / 2 - 0.1f, 0, depth / 2 - 0.1f)
                .Mirror()
                .MirrorZ()
                .Box(width + 0.16f, 0.34f, depth + 0.16f, Bark)
                .Row(2, y: height - 0.32f)
                .Beam(new(width / 2, 0.2f, -depth / 2), new(width / 2, height - 0.2f, 0), 0.2f, Bark)
                .Mirror()
                .MirrorZ()
        );

    /// <summary>A block of masonry with some stones standing proud of its front and sides.</summary>
    public static Shape Masonry(this Shape s, float width, float height, float depth, Color stone) =>
        s.Group(_ =>
        {
            s.Box(width, height, depth, stone).Shade(0.86f).Snowy();
            // Front first, then the two sides, for which width and depth change places: run is the
            // length of the face and reach the distance between it and its opposite. The back gets
            // no stones.
            foreach (var (yaw, run, reach) in new[] { (0, width, depth), (90, depth, width), (-90, depth, width) })
            {
                // About one stone for each 2.2 square units, rounded up: a face of 4 by 3 gets
                // six.
                var count = (int)MathF.Ceiling(run * height / 2.2f);
                // Heights are spread evenly and only the sideways place is random, so no part of
                // the face stays empty by chance. Each stone stands 0.002 further out than the one
                // before, which keeps overlapping ones from sharing a plane. All are placed on the
                // +z face first and then turned to their own side.
                s.Each(
                        count,
                        i =>
                            s.Panel(0.7f, 0.36f, stone * (i % 2 == 0 ? 1.14f : 0.82f))
                                .At(
                                    s.Random.Range(-0.5f, 0.5f) * (run - 0.8f),
                                    (height - 0.4f) * (i + 0.5f) / count,
                                    reach / 2 + 0.02f + i * 0.002f
                                )
                    )
                    .Turn(y: yaw);
            }
        });

    /// <summary>Planks that run along z, with their tops at the origin's height.</summary>
    public static Shape Deck(this Shape s, float width, float depth, Color? wood = null)
    {
        // Planks are about 0.9 wide and at least two: a width of 4 gives four places of 1, each
        // filled by a plank of 0.93 with a gap of 0.07.
        var count = Math.Max(2, (int)MathF.Round(width / 0.9f));
        return s.Each(
            count,
            i =>
                s.Box(
                        width / count - 0.07f,
                        0.25f,
                        depth + s.Random.Range(-0.15f, 0.15f),
                        (wood ?? Plank) * s.Random.Range(0.92f, 1.08f)
                    )
                    .At(width * ((i + 0.5f) / count - 0.5f), -0.25f, 0)
        );
    }

    /// <summary>Striped cloth that slopes down towards +z from the origin and ends in a scalloped hem.</summary>
    public static Shape Awning(this Shape s, float width, float depth, int stripes, Color cloth)
    {
        // Stripes share the width equally, and even ones take the cloth's colour, so an odd number
        // begins and ends with it.
        var stripe = width / stripes;
        // The factors 0.309 and 0.951 are the sine and cosine of the 18 degree slope and must
        // change with it. They hang the hem at the cloth's lower end: with a depth of 2 that is y
        // = -0.618 and z = 1.932. The cloth is moved out by half its depth before the turn, so
        // that it pivots about its upper edge.
        return s.Each(
            stripes,
            i =>
                s.Group(_ =>
                        s.Box(stripe, 0.1f, depth, i % 2 == 0 ? cloth : Cream)
                            .At(0, 0, depth / 2)
                            .Turn(18)
                            .Prism(
                                0.08f,
                                i % 2 == 0 ? cloth : Cream,
                                Outlines.Symmetric((stripe / 4, -0.5f), (stripe / 2, -0.28f), (stripe / 2, 0.08f))
                            )
                            .At(0, -depth * 0.309f, depth * 0.951f + 0.03f)
                    )
                    .At(stripe * (i + 0.5f) - width / 2, 0, 0)
        );
    }

    /// <summary>
    /// The legs end 0.06 inside the top, which closes the joint, and the top's upper face lies
    /// exactly at the given height.
    /// </summary>
    public static Shape Table(this Shape s, float width, float depth, float height = 1.3f) =>
        s.Group(_ =>
            s.Box(0.26f, height - 0.2f, 0.26f, DarkWood)
                .At(width / 2 - 0.3f, 0, depth / 2 - 0.25f)
                .Mirror()
                .MirrorZ()
                .Slab(width, 0.26f, depth, Plank)
                .Up(height - 0.26f)
        );

    /// <summary>A spoked wheel around the origin, in the xy plane.</summary>
    public static Shape Wheel(this Shape s, float radius, Color rim, int spokes = 6) =>
        s.Group(_ =>
                s.Hoop(radius, radius * 0.13f, rim, 12)
                    .Beam(default, new(0, 0, radius), radius * 0.09f, Plank)
                    .Ring(spokes)
                    .Cylinder(radius * 0.2f, radius * 0.3f, Iron, 6)
                    .Up(-radius * 0.15f)
            )
            .Turn(90);

    /// <summary>
    /// The lantern, enlarged to 1.25, has its roof's peak at about 3.84, just under the arm at
    /// 3.85; a change to either size has to keep them together.
    /// </summary>
    public static Shape LampPost(this Shape s) =>
        s.Group(_ =>
            s.Slab(0.7f, 0.4f, 0.7f, Stone)
                .Box(0.24f, 4.2f, 0.24f, DarkWood)
                .Box(1.3f, 0.18f, 0.18f, DarkWood)
                .At(0.45f, 3.85f, 0)
                .Lantern()
                .Size(1.25f)
                .At(0.9f, 2.75f, 0)
        );

    /// <summary>An open hull with its bow towards +z and a floor at 0.72 of its height.</summary>
    public static Shape Hull(
        this Shape s,
        float width,
        float height,
        float length,
        Color planks,
        Color stripe,
        Color floor
    )
    {
        (float X, float Z)[] half = [(0.12f, 1), (0.7f, 0.6f), (1, 0.1f), (0.95f, -0.55f), (0.68f, -1)];
        // Follows one side from bow to stern and the mirrored side back, always ten points in the
        // same order, so that rings can be joined point to point. Sheer grows with the square of Z
        // and so lifts bow and stern but hardly the middle. Spread narrows the length only half as
        // much as the width: 0.45 leaves 45% of the width and 72.5% of the length.
        Vector3[] Ring(float spread, float y, float sheer) =>
            [
                .. half.Concat(Enumerable.Reverse(half).Select(p => (X: -p.X, p.Z)))
                    .Select(p => new Vector3(
                        p.X * spread * width / 2,
                        (y + sheer * p.Z * p.Z) * height,
                        p.Z * (0.5f + spread / 2) * length / 2
                    )),
            ];

        // Neighbouring surfaces share a ring, so they meet without gaps: the stripe starts on the
        // hull's last one and the rail on the stripe's. The rail goes out, across and down inside
        // to the floor's height of 0.72. Rings at that height have no sheer, which keeps the floor
        // level.
        return s.Group(_ =>
            s.Loft(planks, Ring(0.45f, 0, 0), Ring(0.85f, 0.4f, 0.05f), Ring(0.97f, 0.72f, 0))
                .Shade(0.8f)
                .Top(floor)
                .Wall(stripe, Ring(0.97f, 0.72f, 0), Ring(1, 0.95f, 0.22f))
                .Wall(
                    Bark.Pale(0.1f),
                    Ring(1, 0.95f, 0.22f),
                    Ring(1.03f, 1.02f, 0.22f),
                    Ring(0.88f, 1.02f, 0.22f),
                    Ring(0.86f, 0.72f, 0)
                )
        );
    }
}
