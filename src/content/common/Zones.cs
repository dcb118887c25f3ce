namespace Brinefall.Content;

/// <summary>Invisible shapes: what the player bumps into, and what notices the player.</summary>
internal static class Zones
{
    private const float Height = 4;

    extension(Node node)
    {
        /// <summary>A round trigger on this very node.</summary>
        public SphereCollider Trigger(float radius) =>
            node.Add(new SphereCollider { Radius = radius, IsTrigger = true });

        /// <summary>A rectangular trigger on this very node, standing on the ground.</summary>
        public BoxCollider Trigger(float width, float depth) => node.Add(Block(width, depth, isTrigger: true));

        /// <summary>A child with a round trigger that reports the player.</summary>
        public PlayerDetector Detector(float radius, Vector3 at = default) =>
            node.AddChild("Detector", at).Trigger(radius).Node.Add<PlayerDetector>();

        /// <summary>A child that is a solid post. Paths lead round it.</summary>
        public CapsuleCollider Solid(float radius, Vector3 at = default) =>
            Obstacle(node, at)
                .Add(
                    new CapsuleCollider
                    {
                        Radius = radius,
                        Height = Height + 2 * radius,
                        Center = Vector3.Up * Height / 2,
                    }
                );

        /// <summary>A child that is a solid block. Paths lead round it.</summary>
        public BoxCollider Solid(float width, float depth, Vector3 at = default) =>
            Obstacle(node, at).Add(Block(width, depth, isTrigger: false));
    }

    private static Node Obstacle(Node parent, Vector3 at) =>
        parent.AddChild(new Node("Solid") { LocalPosition = at, Layer = GameLayers.Obstacle });

    private static BoxCollider Block(float width, float depth, bool isTrigger) =>
        new()
        {
            Size = new Vector3(width, Height, depth),
            Center = Vector3.Up * Height / 2,
            IsTrigger = isTrigger,
        };
}
