/*
 * Sets up herds of boars and wolves under a scene's node. Boars and Wolves both go through Herd,
 * which puts a spawner and its circular spawn point on one node and makes that node the centre of
 * wandering. The spawner's template comes from Build by way of Shared.Once, so herds of one
 * species share it. What sets the species apart lies in the two Species records, and the rest of
 * Build holds for both.
 */
namespace Brinefall.Content;

/// <summary>Boars and wolves, which the hero catches with a rope for their meat.</summary>
internal static class Animals
{
    private const float RestockSeconds = 25;

    private static readonly Species Boar = new(
        AnimalType.BOAR,
        AnimalArt.Boar,
        RunSpeed: 6,
        CatchSeconds: 3,
        Meat: 4,
        Voice: 1
    );
    private static readonly Species Wolf = new(
        AnimalType.WOLF,
        AnimalArt.Wolf,
        RunSpeed: 8,
        CatchSeconds: 4.5f,
        Meat: 7,
        Voice: 0.6f
    );

    /// <summary>A herd that roams 10 units around the spot. Switch <paramref name="startsItself"/> off if a chunk lists it.</summary>
    public static AnimalSpawner Boars(this Node parent, Vector3 at, int count = 3, bool startsItself = true) =>
        Herd(parent, at, Boar, count, startsItself);

    /// <inheritdoc cref="Boars"/>
    public static AnimalSpawner Wolves(this Node parent, Vector3 at, int count = 2, bool startsItself = true) =>
        Herd(parent, at, Wolf, count, startsItself);

    /// <summary>
    /// The count goes in twice, as the number preloaded and as the maximum, so a herd of 3 boars is
    /// set to start full and to hold no more than 3.
    /// </summary>
    private static AnimalSpawner Herd(Node parent, Vector3 at, Species species, int count, bool startsItself)
    {
        var range = parent.AddChild("Herd", at);
        // Both species reach Shared.Once from this one place in the code, so the species type has
        // to be the variant in its key. Without it, whichever species was built first would be
        // handed to the other's herds too.
        return range.Add(
            new AnimalSpawner
            {
                _autoStart = startsItself,
                _settings = new(countPreloaded: count, maxUnits: count, rateOverTime: RestockSeconds, burstCount: 1),
                _spawnPoints = [range.Add(new SpawnPoint { _area = SpawnPoint.Area.Circle, _radius = 5 })],
                _animalTemplates = [Shared.Once(() => Build(species), species.Type)],
                _wanderCenter = range,
            }
        );
    }

    /// <summary>
    /// Builds the template on a node without a parent. It runs once per species, when the first
    /// herd of that species is set up.
    /// </summary>
    private static AnimalView Build(Species species)
    {
        var animal = new Node(species.Type.ToString());
        var model = animal.AddChild(species.Model());
        var bar = animal.AddChild(WorldUi.HealthBar(UiColors.Gold).Node);
        bar.LocalPosition = new(0, 4.2f, 0);
        bar.SetActive(false);

        var voice = AudioContent.Source(animal);
        voice.Pitch = species.Voice;
        // One object serves both the setup's idle sound and the Animal3DSound below, so a change
        // here reaches both.
        var grunt = new SoundRandomPlay
        {
            _type = SoundType.HogIdle,
            _periodicityInSeconds = 5,
            _probability = 0.4f,
        };
        animal.Trigger(1.6f);
        return animal.Add(
            new AnimalView
            {
                _animalType = species.Type,
                _animator = model.Require<Animator>(),
                _healthBar = bar.Require<HealthBar>(),
                _animalSetup = new AnimalSetup
                {
                    CatchDuration = species.CatchSeconds,
                    GiveoutItemName = ItemName.Res_Meat,
                    GiveoutAmount = species.Meat,
                    IdleSound = grunt,
                    CatchSound = new SoundRandomPlay { _type = SoundType.HogCatch },
                },
                _ropeTarget = animal.Add(
                    new RopeTarget
                    {
                        _snapTransform = animal,
                        _visualPivot = model.Child("Head"),
                        CanBreak = true,
                        NeedResource = true,
                    }
                ),
                _animal3DSound = animal.Add(new Animal3DSound { _source = voice, _sound = grunt }),
                _mover = new AnimalMover
                {
                    _agent = animal.Add(new NavAgent { Acceleration = 30, AngularSpeed = 420 }),
                    _baseSpeed = 2.6f,
                    _runSpeed = species.RunSpeed,
                },
            }
        );
    }

    /// <summary>
    /// Model is a function, so the static records hold no nodes and the art is made only when Build
    /// calls it.
    /// </summary>
    private sealed record Species(
        AnimalType Type,
        Func<Node> Model,
        float RunSpeed,
        float CatchSeconds,
        int Meat,
        float Voice
    );
}
