/*
 * Tests the built-in art in two ways. One test builds solids from primitives and compares the
 * volume of their triangles with a known figure. The others play hero and enemy animations in a
 * running app, while a counting component on the animated node records how often a hit is called
 * for.
 */
using Brinefall.Content;

namespace Brinefall.Tests.Art;

public sealed class ArtTests : IDisposable
{
    private readonly TestApp _app = new();

    public static TheoryData<string, float> Solids =>
        new()
        {
            { "box", 6 },
            { "mirrored box", 12 },
            { "concave prism drawn clockwise", 3 },
            { "facet", 2 / 3f },
            { "beam", 5 },
        };

    public void Dispose() => _app.Dispose();

    // The volume comes out right only if the surface is closed and every face looks outwards.
    [Theory]
    [MemberData(nameof(Solids))]
    public void A_solid_encloses_its_volume(string solid, float volume)
    {
        // The mirrored box expects 12, twice 6, because Mirror keeps the shape and adds its
        // reflection; the shift by 4 keeps the halves apart. The prism falls to the default arm:
        // an L of area 3, one deep.
        var shape = solid switch
        {
            "box" => new Shape().Box(1, 2, 3, Color.White).Turn(20, 30, 40),
            "mirrored box" => new Shape().Box(1, 2, 3, Color.White).At(4, 0, 0).Mirror(),
            "facet" => new Shape().Facet(1, Color.White, Outlines.Star(2, 1, 1)),
            "beam" => new Shape().Beam(new(1, 5, 0), new(1, 0, 0), 1, Color.White),
            _ => new Shape().Prism(1, Color.White, (0, 0), (0, 2), (1, 2), (1, 1), (2, 1), (2, 0)),
        };

        var triangles = shape.ToMesh(solid).Positions.Chunk(3);

        Assert.Equal(volume, triangles.Sum(t => Vector3.Dot(t[0], Vector3.Cross(t[1], t[2]))) / 6, 0.001f);
    }

    [Fact]
    public void The_hero_lands_each_swing_once_whether_he_stands_or_walks()
    {
        var hero = Scenes.Active.Add(HeroArt.Hero());
        var hand = hero.Add<HitCounter>();
        hero.Animator.SetBool("IsMining", true);

        // Two runs of two clip lengths make four swings. A second layer reporting the same swing
        // would push the count past 4.
        _app.Run(HeroClips.Mine.Length * 2);
        hero.Animator.SetLayerWeight(1, 1);
        hero.Animator.SetLayerWeight(2, 0);
        hero.Animator.SetTrigger("Kick");
        _app.Run(HeroClips.Mine.Length * 2);

        Assert.Equal(4, hand.Hits);
    }

    [Fact]
    public void A_flinch_does_not_cut_an_enemy_attack_short_but_death_does()
    {
        var enemy = Scenes.Active.Add(EnemyArt.Skeleton());
        var hand = enemy.Add<HitCounter>();

        foreach (var trigger in new[] { "Impact", "Die" })
        {
            enemy.Animator.CrossFadeSeconds("Attack", 0.1f, 0, 0);
            _app.Run(0.2f);
            enemy.Animator.SetTrigger(trigger);
            _app.Run(2);
        }

        Assert.Equal((1, "Die"), (hand.Hits, enemy.Animator.CurrentState().Name));
    }

    /// <summary>
    /// No test calls these methods: the playing animation has to reach them. Both feed one count.
    /// </summary>
    private sealed class HitCounter : Component
    {
        public int Hits { get; private set; }

        public void EnableEquipment() => Hits++;

        public void AbilityStart() => Hits++;
    }
}
