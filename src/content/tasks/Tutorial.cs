namespace Brinefall.Content;

/// <summary>What plays the chain of tasks in a scene, and what the chain points at.</summary>
internal static class Tutorial
{
    // Slow enough to follow the way there and back, so that the player learns which way the target lies.
    private const float FlightSeconds = 2.2f;
    private const float StaySeconds = 1.5f;

    /// <summary>Gives the scene its task panel, arrow, camera flights and first hints.</summary>
    public static void Add(Node parent, Hud hud)
    {
        var rig = parent.AddChild("Tutorial");
        var flight = CameraRig.Shot("Flight to the target");
        rig.AddChild(flight.Node).SetActive(false);
        rig.Add<InGameTimerController>();
        hud.Tasks._tutorController = rig.Add(
            new TutorController
            {
                _view = hud.Tasks,
                _btnTask = hud.TaskButton,
                _btnLoupe = hud.LoupeButton,
                _pathFinder = rig.Add(
                    new TutorPathFinder
                    {
                        _flightCamera = flight,
                        speedMovingCamera = FlightSeconds,
                        stopTimeOnTutorPlace = StaySeconds,
                    }
                ),
                _tutorArrowSpawner = rig.Add(new TutorArrowSpawner { _tutorArrowController = Arrow() }),
                _objectGhostView = rig.Add(new ObjectGhostView { _spiritMaterial = Materials.Ghost() }),
            }
        );

        // After the controller, which must have chosen the current task before a hint asks for it.
        AddHints(rig, hud);
    }

    /// <summary>A place for the tasks about that entity to point at.</summary>
    public static ObjectFinder Marker(this Node parent, EntityType entity, Vector3 at = default) =>
        parent.AddChild($"Marker of {entity}", at).Add(new ObjectFinder { _entity = entity });

    /// <summary>A marker that counts as found when the player comes within the radius.</summary>
    public static ObjectFinder Landmark(this Node parent, EntityType entity, Vector3 at, float radius = 4)
    {
        var marker = parent.Marker(entity, at);
        marker.Node.Trigger(radius);
        marker.Node.Add<PlayerDetector>();
        marker.Node.Add(new TutorColliderInteraction { _entityType = entity });
        return marker;
    }

    /// <summary>Shines while the chain goes from one task to the other.</summary>
    public static TutorShiningPlace ShiningPlace(
        this Node parent,
        Vector3 at,
        SubTaskIdentifier from,
        SubTaskIdentifier until
    ) =>
        parent
            .AddChild("Shining place", at)
            .Add(
                new TutorShiningPlace
                {
                    _onStarShining = from,
                    _onFinishShining = until,
                    _colorShiningPlace = Palette.Gold,
                }
            );

    private static TutorArrowController Arrow()
    {
        var root = new Node("Task arrow");
        var arrow = root.AddChild("Arrow");

        // Leaning back, since the camera would see an upright arrow end on.
        arrow.LocalEulerAngles = new(30, 0, 0);
        arrow.Show(IconArt.Pointer.Mesh, default, 0, 2.2f);
        return root.Add(
            new TutorArrowController
            {
                _arrow = arrow,
                _timeToNormalScale = 0.3f,
                _easeToNormalScale = Ease.OutBack,
                _topOffsetPosition = 1.3f,
                _speedAnimationMoving = 0.45f,
                _easeAnimationMoving = Ease.InOutSine,
            }
        );
    }

    private static void AddHints(Node rig, Hud hud)
    {
        MovingHint(hud).Add(new JoystickChangePositionChecker2 { _tutorType = TutorType.movement });

        var reminder = MovingHint(hud).Hidden();
        reminder.Add<JoystickChangePositionChecker>();
        rig.Add(new JoystickTutorHelper { JoystickHint = reminder });

        rig.Add(
            new LoupeHandPoint { tutorIDforShowHand = TaskChain.LoupeLesson, objHandPoint = hud.LoupeButton.Hand() }
        );
    }

    private static UiNode MovingHint(Hud hud)
    {
        var hint = hud.Overlay.Group("How to move", 720, 420).Pinned(Anchors.Bottom, 0, 150);
        var thumb = hint.Picture(UiSkin.StickRing, 250, 250).At(0, 70).Icon(UiSkin.Disc, 112).At(-60, 0);
        thumb.Node.Add(new Bobbing { _reach = new(120, 0) });
        thumb.Icon(Glyphs.Hand, 150).At(30, -66).Turned(20);
        hint.Term("hint_move").Sized(680, 120).At(0, -150);
        return hint;
    }
}
