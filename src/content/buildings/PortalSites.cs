/*
 * Assembles a portal in ruins whose stones return as its price is paid. BrokenPortal starts from a
 * whole gate, moves what must stay in sight up to the lot, and makes the gate itself the building,
 * which OnSite then hides. ScatterRubble and Stone turn the ring's pieces and their fallen places
 * into rubble on the site and flights for the animation.
 */
namespace Brinefall.Content;

/// <summary>A portal that must be paid for before it works.</summary>
internal static class PortalSites
{
    private const float PadZ = -6;

    /// <summary>Its stones come back as the price is paid on the pad, 6 units in front. Go on with <c>Costs</c> and <c>After</c>.</summary>
    public static BuildingEntity BrokenPortal(this Node parent, EntityType type, Vector3 at, SceneName to)
    {
        var lot = parent.AddChild($"{type}", at);
        var gate = lot.Gate(default, to, type).Node;

        // The ring stands all along; only its veil, its light and its trigger are built.
        var ring = gate.Children.OfType<PortalModel>().Single();
        ring.SetParent(lot);
        ring.Veil.SetParent(gate);
        // The list is needed, since moving a foot changes the children being walked through.
        foreach (var foot in gate.Children.Where(child => child.Layer == GameLayers.Obstacle).ToList())
            foot.SetParent(lot);

        var entity = gate.Add(new BuildingEntity { _buildingVfx = VFXType.PortalOpening })
            .OnSite(type, rising: null, PadZ);
        // Must follow OnSite, which sets a base scale of its own.
        entity._baseScaleAnimation = new(0.1f);
        // The link found here is put on the lot by OnSite.
        ScatterRubble(ring, lot.Require<BuildingLink>()._buildingSite._buildingSiteVisual);
        var stones = ring.Pieces.Zip(ring.Rubble, (stone, fallen) => Stone(ring, stone, fallen)).ToList();
        lot.Add(
            new PortalStateHandler
            {
                _buildingEntity = entity,
                _portalAnimation = lot.Add(
                    new PortalAnimation { _portalAnimationBrokenParts = stones, _portalAnimationRestoreParts = stones }
                ),
            }
        );
        return entity;
    }

    private static void ScatterRubble(PortalModel ring, Node site)
    {
        foreach (var (stone, fallen) in ring.Pieces.Zip(ring.Rubble))
        {
            var lump = site.AddChild(stone.Copy());
            // The site's origin is the pad, so taking away PadZ = -6 moves a lump 6 units back, to
            // the portal.
            lump.LocalPosition =
                ring.LocalRotation.Rotate(fallen.LocalPosition * new Vector3(0.8f, 0.8f, 0.7f))
                - new Vector3(0, 0, PadZ);
            (lump.LocalRotation, lump.LocalScale) = (ring.LocalRotation * fallen.LocalRotation, new(0.85f));
        }
    }

    private static PortalAnimationPart Stone(PortalModel ring, Node stone, Node fallen)
    {
        // The seat keeps the stone's proper place and turn, whatever the flight does to the stone.
        var seat = ring.AddChild("Seat", stone.LocalPosition);
        seat.LocalRotation = stone.LocalRotation;
        return new PortalAnimationPart
        {
            objectToAnimate = stone,
            pointToFly = fallen,
            startPoint = seat,
            particlePoint = seat,
            duration = 0.35f,
            runeDuration = 0.6f,
            ease = Ease.OutBack,
            VFXType = VFXType.Puff,
            RuneRenderer = stone.Get<MeshRenderer>(),
        };
    }
}
