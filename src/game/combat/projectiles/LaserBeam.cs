/*
 * Casts a thin sphere forward at each physics step, draws a line to whatever it meets and damages
 * a victim there. Initialize finds the line renderer and the emitters, and until then the steps do
 * nothing. EnableLaser and DisableLaser switch the steps through _disabled, while DrawTo and
 * SetPlaying handle the visible side.
 */
namespace Brinefall.Game.Combat;

/// <summary>A ray that hurts what it rests on at every physics step.</summary>
public sealed class LaserBeam : Component
{
    private const float Radius = 0.3f;

    internal Node HitEffect = null!;
    internal float HitOffset;
    internal float MaxLength;
    internal float MainTextureLength = 1;
    internal float NoiseTextureLength = 1;

    private LineRenderer? _laser;
    private LayerMask _layerMask;
    private float _damage;
    private DamageableContainerSetup _damageableContainerSetup = new();
    /// <summary>
    /// False from the start, so a beam works after Initialize without a call to EnableLaser.
    /// </summary>
    private bool _disabled;

    /// <summary>What the beam hurt in the last step.</summary>
    public Node? CurrentInteractedObject { get; private set; }

    private List<ParticleEmitter> Effects { get; set; } = [];
    private List<ParticleEmitter> Hit { get; set; } = [];

    public void Initialize(LayerMask obstacles, float damage, DamageableContainerSetup damageableContainerSetup)
    {
        (_layerMask, _damage, _damageableContainerSetup) = (obstacles, damage, damageableContainerSetup);
        Effects = Node.GetAllInChildren<ParticleEmitter>();
        Hit = HitEffect.GetAllInChildren<ParticleEmitter>();
        _laser = Node.Get<LineRenderer>();

        // A pooled beam would show its last line until the next step.
        DrawTo(Node.Position);
    }

    public void EnableLaser()
    {
        _laser?.Enabled = true;
        _disabled = false;
        SetPlaying(Effects, true);
    }

    public void DisableLaser()
    {
        _laser?.Enabled = false;
        _disabled = true;
        SetPlaying(Effects, false);
    }

    protected override void OnFixedUpdate()
    {
        if (_laser is null || _disabled)
            return;

        _laser.Enabled = true;
        // Cleared before the cast, so that a miss, or a hit on something that is no victim, leaves
        // null.
        CurrentInteractedObject = null;
        if (
            !Physics.CastSphere(
                Node.Position,
                Radius,
                Node.Forward,
                out var hit,
                MaxLength,
                _layerMask,
                triggers: false
            )
        )
        {
            // The assignment yields the end point, so the hit effect and the end of the line share
            // one position.
            DrawTo(HitEffect.Position = Node.Position + Node.Forward * MaxLength);
            SetPlaying(Hit, false);
            return;
        }

        DrawTo(hit.Point);
        (HitEffect.Position, HitEffect.Rotation) = (hit.Point + hit.Normal * HitOffset, Quaternion.Identity);
        SetPlaying(Effects, true);
        if (hit.Collider.VictimOf(_damageableContainerSetup) is not { } victim)
            return;

        CurrentInteractedObject = hit.Node;
        // Dealt per physics step, not per second: a damage of 2 at 50 steps a second makes 100 a
        // second.
        victim.TakeDamage(_damage);
    }

    private static void SetPlaying(List<ParticleEmitter> effects, bool playing)
    {
        foreach (var effect in effects)
        {
            // An emitter that already plays is left alone, because this runs at each step.
            if (playing && !effect.IsPlaying)
                effect.Play();
            else if (!playing && effect.IsPlaying)
                effect.Stop();
        }
    }

    private void DrawTo(Vector3 end)
    {
        if (_laser is null)
            return;

        _laser.SetPoint(0, Node.Position);
        _laser.SetPoint(1, end);
        // Tiling follows the length so that the textures repeat instead of stretching: at a
        // texture length of 1, a beam 5 long repeats 5 times.
        var length = Vector3.Distance(Node.Position, end);
        _laser
            .OwnMaterial.SetTiling("_MainTex", new(MainTextureLength * length, 1))
            .SetTiling("_Noise", new(NoiseTextureLength * length, 1));
    }
}
