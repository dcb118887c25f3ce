/*
 * Each frame, Film advances the enabled virtual cameras, picks a winner and has every enabled
 * brain show it. Show starts a blend when the shot changes, then writes the eased pose to its node
 * and the field of view to the Camera there, if any. Crew is the service that the brains share,
 * and constructing it registers Film for the camera phase.
 */
namespace Brinefall.Engine;

/// <summary>Moves the camera on its node to the winning <see cref="VirtualCamera"/>, easing from shot to shot.</summary>
public sealed class CameraBrain : Component
{
    private int _take;
    private Shot _from;
    private Shot _shown;
    private float _blendTime;
    private float _elapsed;

    /// <summary>The seconds that a blend takes, read when it begins.</summary>
    public float DefaultBlendTime { get; set; } = 1;

    public VirtualCamera? Live { get; private set; }

    public bool IsBlending => _elapsed < _blendTime;

    protected override int CreationPriority => EnginePriority;

    protected override void OnEnable() => App.Service<Crew>().Brains.Add(this);

    protected override void OnDisable() => App.Service<Crew>().Brains.Remove(this);

    private void Show(VirtualCamera winner)
    {
        // A new Take restarts the blend even for the same camera. Starting from _shown lets an
        // interrupted blend go on without a jump; the first shot gets a blend time of 0, which
        // cuts.
        if (winner != Live || winner.Take != _take)
            (_from, _elapsed, _blendTime) = (_shown, 0, Live is null ? 0 : DefaultBlendTime);
        (Live, _take) = (winner, winner.Take);
        _elapsed += Time.Delta;

        var share = IsBlending ? Maths.SmoothStep(_elapsed / _blendTime) : 1;
        // Shake goes only to the node, so _shown stays steady as the start of the next blend.
        _shown = new Shot(winner.Node.Position, winner.Node.Rotation, winner.FieldOfView);
        if (share < 1)
            _shown = Shot.Lerp(_from, _shown, share);
        (Node.Position, Node.Rotation) = (_shown.Position, _shown.Rotation * winner.Shake);
        Node.Get<Camera>()?.FieldOfView = _shown.FieldOfView;
    }

    private readonly record struct Shot(Vector3 Position, Quaternion Rotation, float FieldOfView)
    {
        public static Shot Lerp(Shot from, Shot to, float t) =>
            new(
                Vector3.Lerp(from.Position, to.Position, t),
                Quaternion.Slerp(from.Rotation, to.Rotation, t),
                float.Lerp(from.FieldOfView, to.FieldOfView, t)
            );
    }

    private sealed class Crew
    {
        public Crew() => App.Every(FramePhase.Cameras, Film);

        public List<CameraBrain> Brains { get; } = [];

        private void Film()
        {
            VirtualCamera? winner = null;
            foreach (var camera in App.Service<Roster<VirtualCamera>>().Members)
            {
                // Losers advance too, so a camera that wins later has kept up with its target.
                camera.Advance(Time.Delta);
                if (winner is null || camera.Priority >= winner.Priority)
                    winner = camera;
            }

            for (var i = 0; winner is not null && i < Brains.Count; i++)
                Brains[i].Show(winner);
        }
    }
}
