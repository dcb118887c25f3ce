/*
 * Puts together the node, figure and agent that a walking person needs, and offers tree steps that
 * move or turn such a node. Walker comes first; Steered then reads the node and the speed from the
 * agent that it returned.
 */
namespace Brinefall.Content;

/// <summary>What all the harbour's walking people are made of.</summary>
internal static class Walkers
{
    public const float FacingCamera = 180;

    /// <summary>
    /// Given to both the agent and the movement, so that the two agree.
    /// </summary>
    private const float Acceleration = 40;

    /// <summary>A node that carries the figure and finds its own way.</summary>
    public static NavAgent Walker(this Node parent, Figure figure, Vector3 at, float speed, float yaw = FacingCamera)
    {
        var body = parent.AddChild(figure.Name, at);
        body.LocalEulerAngles = new(0, yaw, 0);
        body.AddChild(figure);
        return body.Add(
            new NavAgent
            {
                Speed = speed,
                Acceleration = Acceleration,
                AngularSpeed = 540,
            }
        );
    }

    /// <summary>
    /// Copies the agent's speed as it is at the time of the call, so set that before.
    /// </summary>
    public static NpcMovement Steered(this NavAgent agent, Figure figure) =>
        agent.Node.Add(
            new NpcMovement
            {
                _animator = figure.Animator,
                _autoInit = true,
                _defaultSpeed = agent.Speed,
                _defaultAccelerations = Acceleration,
            }
        );

    /// <summary>Walks the tree's node to the node in a variable.</summary>
    public static TreeTask WalkTo(string point, string movement, string self, float within) =>
        new MoveToTransform
        {
            Who = self,
            ToPoint = point,
            SharedEnemyMovement = movement,
            CompleteDistance = within,
            NormalizeHeight = true,
        };

    /// <summary>
    /// Both arguments name tree variables, as in WalkTo, and not nodes.
    /// </summary>
    public static TreeTask FaceAs(string point, string self) =>
        new RotateAsPoint
        {
            Transform = self,
            Point = point,
            MaxRadiansDeltaAngle = 420,
        };
}
