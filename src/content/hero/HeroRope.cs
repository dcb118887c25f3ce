namespace Brinefall.Content;

/// <summary>The hero's rope, and the trigger that throws it.</summary>
internal static class HeroRope
{
    private const float ThrowRange = 3.5f;

    // Above the health bar, which stands over his head while the frost bites: at the same height and size, the one
    // hid the other, and one who stood by a block out in the cold saw nothing fill.
    private static readonly Vector3 BarAt = Vector3.Up * 6.1f;

    public static RopeLinker Add(Player player, Figure figure)
    {
        var range = Hero.Sensor(player.Node, "Rope range", ThrowRange, Vector3.Up * 1.5f).Node;
        return range.Add(
            new RopeLinker
            {
                _player = player,
                _rope = Rope(player.Node.AddChild("Rope", Vector3.Up * 1.6f), figure.RightHand),
                _barSpawnPoint = player.Node.AddChild("Rope bar", BarAt),
                _objectScaleAnimation = range.Add<ObjectScaleAnimation>(),
                _resourceRespawnBar = ResourceBars.Progress(UiColors.Gold),
                _ropeHint = range.Hints(height: 3.5f)._hintView,
                _ropeHintDuration = 2,
                _ropeHintDelay = 1,
            }
        );
    }

    private static Rope Rope(Node node, Node hand)
    {
        var end = node.AddChild("Grapple");
        var cord = node.AddChild("Cord");
        cord.SetActive(false);
        cord.Add(new MeshRenderer { Mesh = new Mesh("Coiled rope") });
        var curve = cord.Add(
            new RopeSimulation
            {
                _startPoint = hand,
                _endPoint = end,
                RopeLength = 0.01f,
            }
        );
        cord.Add(new RopeWindEffect { _perpendicularWind = true, _windForce = 20 });
        return node.Add(
            new Rope
            {
                _length = 6,
                _maxLenght = 13,
                _ignoreHeight = true,
                _tensionForce = 5,
                _baseColor = Palette.Hemp,
                _tensionColor = Palette.Red,
                _baseWidth = 0.14f,
                _tensionWidth = 0.08f,
                _ropeSimulation = curve,
                _ropeMesh = cord.Add(new RopeMesh { _overallDivision = 10, _radialDivision = 5 }),
                _ropeGrapplePoint = end,
                _ropeResourceMaterial = new Material(Shading.Lit) { Name = "Bought rope" },
                _infinityRopeMaterial = new Material(Shading.Lit) { Name = "Own rope" },
            }
        );
    }
}
