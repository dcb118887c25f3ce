namespace Brinefall.Content;

/// <summary>What the harbour shows of a basement quest: the way down, and the side panel.</summary>
internal static class BasementEntrances
{
    /// <summary>The cellar door opens at one of these places, each of which needs 8 by 8 free units.</summary>
    public static BasementInviteHandler Entrances(this Node parent, params Vector3[] places)
    {
        var node = parent.AddChild("Basement entrances");
        foreach (var place in places)
            node.AddChild("Invite point", place).Add<BasementInvitePoint>();
        node.Add(
            new TaskInformerArrowHelper
            {
                _tutorArrowController = Arrow,
                _offsetPosition = new(0, 1, -3),
                _stopTimeOnTutorPlace = 4,
            }
        );
        var handler = node.Add(new BasementInviteHandler { _enterTrigger = Shared.Once(Door) });
        handler.GetPoints();
        return handler;
    }

    public static TutorArrowController Arrow =>
        Shared.Once(() =>
        {
            var node = new Node("Quest arrow");
            return node.Add(
                new TutorArrowController
                {
                    _arrow = node.Show(IconArt.Pointer.Mesh, new(0, 3, 0), size: 1.4f),
                    _timeToNormalScale = 0.3f,
                    _easeToNormalScale = Ease.OutBack,
                    _topOffsetPosition = 1,
                    _speedAnimationMoving = 0.45f,
                    _easeAnimationMoving = Ease.InOutSine,
                }
            );
        });

    /// <summary>Shows a cellar's porch facing the camera, and gives its node a trigger on the steps.</summary>
    public static void Porch(Node parent)
    {
        parent.AddChild(PortalArt.Cellar()).LocalEulerAngles = new(0, 180, 0);
        parent.Solid(7, 4.2f, new(0, 0, 1));
        parent.Trigger(width: 2.4f, depth: 1.2f).Center += new Vector3(0, 0, -1.5f);
    }

    private static BasementEnterTrigger Door()
    {
        var node = new Node("Basement entrance");
        var shot = CameraRig.Shot("Shot", node);
        node.AddChild(shot.Node).SetActive(false);
        Porch(node);
        return node.Add(new BasementEnterTrigger { _virtualCamera = shot });
    }
}
