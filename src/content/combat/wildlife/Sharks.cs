namespace Brinefall.Content;

/// <summary>The sharks that keep swims short, and those that only cruise past.</summary>
internal static class Sharks
{
    private const int PackSize = 3;
    private const float PackRadius = 6;

    /// <summary>With the back and the fin out of the water.</summary>
    private const float CruisingHeight = Terrain.SeaLevel - 0.15f;

    /// <summary>One for a scene: it circles the hero wherever he swims, and strikes after that many seconds.</summary>
    public static BunchOfSharksController SharkPack(this Node parent, float patience = 6)
    {
        // The pack's root follows the swimmer, also in height.
        var pack = parent.AddChild("Sharks", Vector3.Up * Hero.SwimHeight);
        var rising = pack.AddChild("Rising", Vector3.Up * (CruisingHeight - Hero.SwimHeight));
        var circle = rising.AddChild("Circle");
        return pack.Add(
            new BunchOfSharksController
            {
                _objSharks = rising,
                _sharksAnimations = circle.Add(new SharksAnimations { rotationDuration = 5 }),
                _listSharksAnimation =
                [
                    .. Enumerable.Range(0, PackSize).Select(i => Circling(circle, 360f * i / PackSize)),
                ],
                _objPursuitingShark = Shared.Once(Striker),
                _offsetYAppearing = 4,
                _appearingSpeed = 0.8f,
                _timeToAttackAfterSwimming = patience,
                followSpeed = 3,
            }
        );
    }

    /// <summary>A harmless shark that swims a circle around the spot.</summary>
    public static DummySharkController CruisingShark(this Node parent, Vector3 at, float radius = 9)
    {
        const int corners = 8;
        const float speed = 4;
        var round = parent.AddChild("Cruising shark", at with { Y = CruisingHeight });
        Vector3 Corner(int i) => Quaternion.Euler(0, 360f * i / corners, 0).Rotate(Vector3.Forward * radius);

        var swimmer = round.AddChild("Swimmer", Corner(0));
        var model = swimmer.AddChild(AnimalArt.Shark());
        return swimmer.Add(
            new DummySharkController
            {
                _shark = model,
                _animator = model.Require<Animator>(),
                _offsetYPosition = -0.5f,
                _speedYoffsetPosition = 3,
                _ease = Ease.InOutSine,
                _dummyMoveController = swimmer.Add(
                    new DummyMoveController
                    {
                        _checkPoints =
                        [
                            .. Enumerable.Range(1, corners).Select(i => round.AddChild($"Point {i}", Corner(i))),
                        ],
                        _moveSpeed = MathF.Tau * radius / speed,
                        _offsetVector = Vector3.Forward,
                    }
                ),
            }
        );
    }

    private static SharkAnimation Circling(Node circle, float degrees)
    {
        var shark = circle.AddChild(AnimalArt.Shark());
        shark.LocalPosition = Quaternion.Euler(0, degrees, 0).Rotate(Vector3.Forward * PackRadius);
        shark.LocalEulerAngles = new(0, degrees - 90, 0);
        return shark.Add<SharkAnimation>();
    }

    private static PursuitingSharkController Striker()
    {
        var striker = new Node("Striking shark");
        var body = striker.AddChild("Body");

        // Nose up and belly to the camera, large enough for the jaws to close over the hero.
        var model = body.AddChild(AnimalArt.Shark(biting: true));
        (model.LocalPosition, model.LocalEulerAngles, model.LocalScale) = (
            Vector3.Up * 2,
            new(-102, 180, 0),
            new Vector3(2.2f)
        );
        return striker.Add(
            new PursuitingSharkController
            {
                _animator = model.Require<Animator>(),
                _sharkTransform = body,
                _speed = 0.65f,
            }
        );
    }
}
