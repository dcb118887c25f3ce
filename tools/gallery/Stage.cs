/*
 * Keeps one camera, lawn, caption and picture frame in the active scene and reuses them for each
 * shot. Portray and Strip put a copy of the template at the origin, aim the camera, shoot, and
 * destroy the copy before they return, so that exhibits never overlap. The lawn and camera stay as
 * the last exhibit left them, so each method that shows a node sets both again. The studio's
 * window must have its size before a stage is made, since the layout is worked out from
 * Screen.Width.
 */
namespace Brinefall.Tools;

/// <summary>A lawn, a camera and a caption, on which exhibits are photographed one at a time.</summary>
internal sealed class Stage
{
    private const float FieldOfView = 24;

    private readonly Studio _studio;
    private readonly Camera _camera = Node.Create("Camera").Add(new Camera { FieldOfView = FieldOfView, Far = 2000 });
    private readonly Node _lawn = Node.Create("Lawn");
    private readonly UiText _caption;
    private readonly UiImage _picture;

    public Stage(Studio studio)
    {
        _studio = studio;
        // The haze starts at the camera's far limit, so it does not tint the exhibits.
        _camera.Node.Add(new Atmosphere { HazeStart = 2000, HazeEnd = 4000 });
        var lawn = new Mesh
        {
            Positions = [new(-1, 0, -1), new(-1, 0, 1), new(1, 0, 1), new(1, 0, -1)],
            Indices = [0, 1, 2, 0, 2, 3],
        };
        _lawn.Add(
            new MeshRenderer
            {
                Mesh = lawn,
                Material = new Material { Color = Color.Hex(0x8fb89a) },
                CastsShadow = false,
            }
        );
        _lawn.LocalScale = new Vector3(500);

        var canvas = Scenes.Active.Add(new UiNode("Canvas")).Add<Canvas>().Node;
        _picture = canvas
            .AddChild(new UiNode("Picture").Stretch(Screen.Width / 7f))
            .Add(new UiImage { PreserveAspect = true, Enabled = false });
        _caption = canvas.AddChild(new UiNode("Caption").Stretch(6)).Add<UiText>();
        (_caption.Alignment, _caption.FontSize) = (Anchors.Bottom, Screen.Width / 14f);
        (_caption.OutlineColor, _caption.OutlineWidth) = (Color.Hex(0x1e2642), 0.12f);
    }

    public Texture Portray(string name, Sprite sprite)
    {
        (_picture.Sprite, _picture.Enabled) = (sprite, true);
        var picture = Shoot(name);
        // Left on, the icon would appear in the pictures of later exhibits.
        _picture.Enabled = false;
        return picture;
    }

    public Texture Portray(string name, Node template)
    {
        var model = Present(template, yaw: 205, pitch: 32, room: 1);
        var triangles = model.GetAllInChildren<MeshRenderer>().Sum(renderer => renderer.Mesh?.TriangleCount ?? 0);
        // Particles need a second to appear; a model without them is not kept waiting.
        Studio.Run(model.GetInChildren<ParticleEmitter>() is null ? 0 : 1);
        var picture = Shoot($"{name}  {triangles}");
        model.DestroyNow();
        return picture;
    }

    /// <summary>
    /// The template must hold an Animator, and a clip that does not loop needs at least two poses.
    /// </summary>
    public List<Texture> Strip(Node template, AnimationClip clip, int poses)
    {
        var model = Present(template, yaw: 235, pitch: 20, room: 1.25f);
        var animator = model.GetInChildren<Animator>()!;
        // Stops the animator from playing on over the pose sampled below.
        animator.Enabled = false;
        List<Texture> strip = [];
        for (var pose = 0; pose < poses; pose++)
        {
            // A looping clip of 2 s in 8 poses is sampled every 0.25 s up to 1.75, as its end is
            // its start again. One that does not loop is sampled every 2/7 s, so that the last
            // pose is its end.
            var seconds = clip.Length * pose / (clip.Loops ? poses : poses - 1);
            animator.Sample(clip, seconds);
            strip.Add(Shoot(pose == 0 ? clip.Name : $"{seconds:0.00} s"));
        }

        model.DestroyNow();
        return strip;
    }

    /// <summary>An effect, as the game's camera would see it, at even steps through its life.</summary>
    public List<Texture> Strip(string name, Node template, int moments)
    {
        var effect = template.Instantiate();
        var emitters = effect.GetAllInChildren<ParticleEmitter>();
        // The longest emitter decides. With a lifetime of 1.5 s and a duration of 1 s it counts
        // 2.5 s, or 4 s if it loops.
        var length = emitters.Max(emitter =>
            emitter.Style.Lifetime.Max * (emitter.Style.Loops ? 2 : 1) + emitter.Style.Duration
        );
        effect.Position = new Vector3(0, 0.1f, 0);
        // The same box serves every effect, so their sizes can be compared.
        Aim(Bounds.Around(Vector3.Up * 2, new Vector3(8)), pitch: 52, room: 1);
        // Undoes the lowering that Present may have done for an earlier model.
        _lawn.Position = Vector3.Zero;
        emitters.ForEach(emitter => emitter.Play());
        List<Texture> strip = [];
        for (var moment = 0; moment < moments; moment++)
        {
            // Each step is longer than the last, which gives the quick start more pictures. For 8
            // moments and a length of 5.04 s the steps run from 0.1 to 0.8 s and end at 3.6 s,
            // about 0.71 of the length.
            Studio.Run(length * (moment + 1) / (moments * (moments + 1) * 0.7f));
            strip.Add(Shoot(moment == 0 ? name : ""));
        }

        effect.DestroyNow();
        return strip;
    }

    private Node Present(Node template, float yaw, float pitch, float room)
    {
        var model = template.Instantiate();
        (model.Position, model.EulerAngles) = (Vector3.Zero, new Vector3(0, yaw, 0));
        // Measured after the turn, since that changes the bounds. Particles are left out, and a
        // model with nothing else to draw counts as a unit box.
        var bounds = model
            .GetAllInChildren<Renderer>()
            .Where(renderer => renderer is not ParticleEmitter)
            .Select(renderer => renderer.Bounds)
            .DefaultIfEmpty(Bounds.Around(default, Vector3.One))
            .Aggregate((all, next) => all.Including(next));
        // A model that reaches down to -0.5 puts the lawn at -0.51; one above the ground leaves it
        // at -0.01. The gap keeps a flat underside from lying in the lawn's own plane.
        _lawn.Position = Vector3.Up * (MathF.Min(0, bounds.Min.Y) - 0.01f);
        Aim(bounds, pitch, room);
        return model;
    }

    private void Aim(Bounds bounds, float pitch, float room)
    {
        // The distance grows with the box's diagonal, so small and large models fill the picture
        // alike: a diagonal of 10 with room 1 gives about 21.6.
        var distance = room * bounds.Size.Length() * 0.46f / MathF.Tan(FieldOfView * Maths.DegToRad / 2);
        _camera.Near = distance / 10;
        // Must be set before the next line reads Forward.
        _camera.Node.EulerAngles = new Vector3(pitch, 0, 0);
        _camera.Node.Position = bounds.Center - _camera.Node.Forward * distance;
    }

    private Texture Shoot(string caption)
    {
        _caption.Text = caption;
        // Draws the new caption and pose without letting time pass, so that a shot does not shift
        // the moments of a strip.
        App.Step(0);
        return _studio.Window.Capture();
    }
}
