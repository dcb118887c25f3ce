/*
 * Checks particle timing, material sharing, bounds and icon drawing through values that can be
 * read without a window. Effects are advanced by running the app and judged by their live
 * particles or by whether the pool took them back. The material and bounds tests change one object
 * and then look at what another, or a value read earlier, does in response. ReturnToPool links the
 * end of an effect to its despawn.
 */
namespace Brinefall.Tests;

public sealed class RendererTests : IDisposable
{
    private readonly TestApp _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void An_effect_that_nobody_draws_reports_its_end_once_its_longest_layer_has_died()
    {
        var template = new Node("Effect").Add(
            new ParticleEmitter
            {
                Style = new() { Burst = 5, Lifetime = 0.2f },
            }
        );
        template
            .Node.AddChild("Smoke")
            .Add(
                new ParticleEmitter
                {
                    Style = new() { Burst = 5, Lifetime = 1 },
                }
            );
        template.Node.Add<ReturnToPool>();

        // The second use shows that an effect back from the pool plays in full again.
        for (var use = 0; use < 2; use++)
        {
            var effect = Pool.Spawn(template, Vector3.Zero, Quaternion.Identity);
            Assert.True(effect.IsPlaying);
            _app.Run(0.9f);
            // At 0.9 seconds the root's 0.2 second burst is long gone, but the smoke lives for 1
            // second and must hold the effect open. At 1.2 both are dead.
            Assert.True(effect.Node.ActiveSelf);
            _app.Run(0.3f);
            Assert.False(effect.Node.ActiveSelf);
        }
    }

    [Fact]
    public void A_loop_is_in_full_flow_when_first_seen_and_drawing_it_leaves_the_games_chance_alone()
    {
        var smoke = Node.Create("Smoke")
            .Add(
                new ParticleEmitter
                {
                    Style = new()
                    {
                        Loops = true,
                        Rate = 10,
                        Lifetime = 2,
                        Speed = (1, 2),
                    },
                }
            );
        _app.Run(30);

        // Ten a second, living 2 seconds each, makes about 20 alive at once.
        Assert.InRange(smoke.Particles().Length, 19, 21);
        // The shared generator must still give the first value of seed 1, so the particles have
        // drawn nothing from it.
        Assert.Equal(new RandomSource(1).Value, Rng.Value);

        smoke.Stop();
        _app.Run(1);
        Assert.False(smoke.IsPlaying);
        // Stopping ends the births only. After 1 of the 2 seconds of life, about half of the 20
        // remain, although IsPlaying is already false.
        Assert.InRange(smoke.Particles().Length, 9, 11);
    }

    [Fact]
    public void A_copy_shares_its_material_until_it_asks_for_its_own()
    {
        var template = new Node("Rune").Add(
            new MeshRenderer { Material = new Material(Shading.Rune).SetFloat("_ColorBlend", 0.5f) }
        );
        var (lit, other) = (template.Instantiate(), template.Instantiate());

        // Asking for OwnMaterial parts this copy from the shared material. The other must keep
        // 0.5, and also a list of one, so the lists are not shared either.
        lit.OwnMaterial.SetFloat("_ColorBlend", 1);
        lit.Materials.Add(new Material(Shading.Unlit));

        Assert.Equal(1, lit.OwnMaterial.GetFloat("_ColorBlend"));
        Assert.Equal(0.5f, Assert.Single(other.Materials).GetFloat("_ColorBlend"));
    }

    [Fact]
    public void An_overlay_does_not_take_the_place_of_the_default_material()
    {
        var renderer = new MeshRenderer();

        // The list is filled directly while no main material is set, so Material must still fall
        // back to the default.
        renderer.Materials.Add(new Material(Shading.Unlit));

        Assert.Same(Material.Default, renderer.Material);
    }

    [Fact]
    public void Bounds_follow_a_moving_parent_and_a_rewritten_mesh()
    {
        var (parent, mesh) = (Node.Create("Parent"), new Mesh { Positions = [default, Vector3.Up, Vector3.Right] });
        var renderer = parent.AddChild("Rope").Add(new MeshRenderer { Mesh = mesh });
        // Read once before anything moves, so that a stale result kept from here would fail the
        // later checks.
        Assert.Equal(1, renderer.Bounds.Max.X);

        parent.Position = Vector3.Right * 10;
        Assert.Equal(11, renderer.Bounds.Max.X);

        mesh.Positions[2].X = 5;
        // Writing into the array gives the mesh no sign of it, so MarkChanged has to follow. The
        // new edge is 10 + 5.
        mesh.MarkChanged();
        Assert.Equal(15, renderer.Bounds.Max.X);
    }

    [Fact]
    public void An_icon_shows_the_models_front_inside_an_outline()
    {
        var front = new Mesh
        {
            Positions = [new(-1, 0, 0), new(1, 0, 0), new(0, 2, 0)],
            Colors = [Color.Red, Color.Red, Color.Red],
            Glow = [1, 1, 1],
        };
        var view = new IconView(0, 0);
        var icon = Sprite.Icon("Arrow", () => front, view).Texture;

        // The middle row runs from empty background through the ink outline into the red triangle,
        // which is 2 high and covers the centre.
        var row = Enumerable.Range(0, icon.Width).Select(x => icon[x, icon.Height / 2]).ToList();
        Assert.Equal(Color.Clear, row[0]);
        Assert.Contains(row, pixel => pixel.Packed == view.Ink.Packed);
        Assert.Equal(Color.Red, row[icon.Width / 2]);
    }

    private sealed class ReturnToPool : Component, IParticlesStopped
    {
        public void OnParticlesStopped() => Pool.Despawn(this);
    }
}
