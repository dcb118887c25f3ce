using Newtonsoft.Json;

namespace Brinefall.Tools;

/// <summary>Plays as badly as it can for a long time, and checks that the game stays sound.</summary>
internal sealed class SoakCommand : ICommand
{
    public string Name => "soak";

    public string Usage => "[--seed N] [--minutes M] [--data-dir DIR]";

    public string Summary =>
        "Mixes random taps and walks with the autoplayer, travel, quits, kills and clocks set back, in the isles once the chain is done. Fails when the game goes wrong, a store differs from its save, no task is open or the story stops; a refused save only once the saves have failed for a minute.";

    public bool Run(Arguments arguments)
    {
        var seed = arguments.Option("--seed", 1);
        var minutes = arguments.Option("--minutes", 20.0);
        var folder = arguments.Option("--data-dir");
        arguments.End();

        // A game or another tool on the same folder would save over this one's progress, as a game would over its.
        using var folderLock = folder is null ? null : DataFolderLock.Take(folder);
        using var game = new Playthrough(seed, folder);
        var soak = new Soak(game, new RandomSource(seed));
        try
        {
            while (game.Elapsed < minutes * 60)
                soak.Round();
        }
        catch (PlayFailure failure)
        {
            Console.Error.WriteLine($"{game.Timestamp}  In {Scenes.Active.Name}: {failure.Message}");
            return false;
        }

        Console.WriteLine($"{game.Timestamp}  sound, at task {TutorUtils.GetFirstAccentedTask()?.id}");
        return true;
    }
}

/// <summary>Rounds of mischief, each followed by a rest and an inspection.</summary>
internal sealed class Soak(Playthrough game, RandomSource chance)
{
    // As long as the chain is given to advance; the soak's rounds of play are shorter, so they are added up.
    private const double StallSeconds = 900;
    private const double CalmDownSeconds = 40;
    private const double Tolerance = 1e-3;
    private const double LongestFlightSeconds = 5;
    private const double WithoutTaskSeconds = 120;

    private static readonly SceneName[] Places =
    [
        SceneName.City_Preview,
        SceneName.Prison,
        SceneName.Main,
        SceneName.Main_2,
    ];

    private Pilot _pilot = new(game.Step);
    private Logbook? _logbook;
    private (long? Task, int Deeds) _progress = (-1, 0);
    private int _deeds;
    private double _playedWithoutProgress;
    private double _playedWithoutTask;

    // Once the chain is done, play goes on in the isles, and what was done there lasts through restarts.
    private Logbook Logbook => _logbook ??= new Logbook(_ => _deeds++);

    // Before that, the way home would end behind a wall of ice.
    private static bool CanTravel =>
        Scenes.Find<Player>() is not null && Services.Data.MachineModel.TryGetMachine(EntityType.Portal_Prison);

    public void Round()
    {
        var (deed, act) = chance.Range(0, 10) switch
        {
            < 3 => ("fiddles", Fiddle),
            3 when CanTravel => ("travels", Journey),
            4 => ("restarts", Restart),
            5 => ("is killed", Kill),
            _ => ("plays", (Action)Play),
        };
        Console.WriteLine(
            $"{game.Timestamp}  {deed} in {Scenes.Active.Name}, at task {TutorUtils.GetFirstAccentedTask()?.id}"
        );
        act();
        ComeToRest();
        Inspect();
    }

    /// <summary>A store that differs from its record: the pack by more than the pieces still lying about.</summary>
    private static string? Discrepancy() => PackDiscrepancy() ?? StoreDiscrepancy() ?? ConverterDiscrepancy();

    // The storage and the workers write every change through to their records, as the pack does.
    private static string? StoreDiscrepancy()
    {
        var stores = Scenes
            .FindAll<Storage>()
            .Select(storage => storage.SelfInventory)
            .Concat(Scenes.FindAll<Worker>().Select(worker => worker.Inventory))
            .GroupBy(inventory => inventory.InventoryOwner);
        foreach (var owner in stores)
        {
            var saved = Services.Data.InventoryModel.GetInventoryLogic(owner.Key);
            foreach (
                var kind in owner.SelectMany(inventory => inventory.GetItemDatas().Values).GroupBy(i => i.ItemName)
            )
            {
                var held = kind.Sum(item => item.Count);
                if (held < 0 || !double.IsFinite(held) || Math.Abs(held - saved.GetByID(kind.Key).c) > Tolerance)
                    return $"The {owner.Key} holds {held} {kind.Key}, and {saved.GetByID(kind.Key).c} are saved.";
            }
        }

        return null;
    }

    // What a batch is using counts as unused input, as the converter saves it.
    private static string? ConverterDiscrepancy()
    {
        foreach (var converter in Scenes.FindAll<Converter>().Where(converter => converter.IsInited))
        {
            var saved = Services.Data.ConverterModels.Get(converter.Id);
            var inputs = converter.InputDatas.Select(
                (input, group) =>
                    input with
                    {
                        InputAmount = input.InputAmount + converter.ConvertDatas[group].Reserved,
                    }
            );
            if (!inputs.SequenceEqual(saved.InputDatas) || !converter.OutputDatas.SequenceEqual(saved.OutputDatas))
                return $"The converter {converter.Id} holds other stock than it saved.";
        }

        return null;
    }

    private static string? PackDiscrepancy()
    {
        var saved = Services.Data.InventoryModel.GetInventoryLogic(InventoryOwner.Player);
        var lying = Scenes
            .FindAll<ResourcePart>()
            .Where(piece => piece.IsOnlyView)
            .GroupBy(piece => piece.Setup.ItemName)
            .ToDictionary(kind => kind.Key, kind => kind.Sum(piece => piece.Cost));
        return Services
            .Inventory.GetItemDatas()
            .Values.Where(item =>
                item.Count < 0
                || Math.Abs(item.Count + lying.GetValueOrDefault(item.ItemName) - saved.GetByID(item.ItemName).c)
                    > Tolerance
            )
            .Select(item =>
                $"The hero holds {item.Count} {item.ItemName}, {lying.GetValueOrDefault(item.ItemName)} lie about, and {saved.GetByID(item.ItemName).c} are saved."
            )
            .FirstOrDefault();
    }

    private static bool IsChainDone => TutorUtils.GetFirstAccentedTask() is { id: TutorUtils.tutorFinal };

    // Everything that the autoplayer does in the isles is noted; once all of it is done, the story has nowhere to go.
    private bool CanAdvance => !IsChainDone || !Explorer.IsDone(Logbook);

    private void Play()
    {
        var seconds = chance.Range(20f, 90f);
        game.Repeat(new Autoplayer(game.Step, IsChainDone ? Logbook : null).TakeTurn, seconds);
        var progress = (TutorUtils.GetFirstAccentedTask()?.id, _deeds);
        _playedWithoutTask = progress.id is null && Core.Instance is not null ? _playedWithoutTask + seconds : 0;
        if (_playedWithoutTask > WithoutTaskSeconds)
            throw new PlayFailure(ChainRun.NoTaskOpen(_playedWithoutTask));
        if (progress != _progress || !CanAdvance)
            (_progress, _playedWithoutProgress) = (progress, 0);
        else if ((_playedWithoutProgress += seconds) > StallSeconds)
            throw new PlayFailure($"The story has not advanced in {_playedWithoutProgress:0} s of play.");
    }

    private void Fiddle() => game.Repeat(Fidget, chance.Range(5f, 30f));

    private void Fidget()
    {
        var buttons = Scenes.FindAll<UiButton>().Where(Pilot.CanClick).ToList();
        switch (chance.Range(0, 3))
        {
            case 0 when buttons.Count > 0:
                _pilot.Click(chance.Pick(buttons));
                break;
            case 1:
                _pilot.LetGo();
                _pilot.Tap(new Vector2(chance.Value, chance.Value) * Screen.Size);
                break;
            default:
                Walk(chance.OnUnitSphere(), chance.Range(5, 120));
                break;
        }

        for (var frames = chance.Range(1, 30); frames > 0; frames--)
            game.Step();
        if (
            Scenes
                .FindAll<DialogView>()
                .CountBy(dialog => dialog.GetType())
                .FirstOrDefault(kind => kind.Value > 1)
                .Key is
            { } twice
        )
            throw new PlayFailure($"{twice.Name} is open twice.");
    }

    private void Walk(Vector3 direction, int frames)
    {
        for (; frames > 0; frames--)
        {
            _pilot.Steer(direction);
            game.Step();
        }

        _pilot.LetGo();
    }

    private void Journey()
    {
        var left = Scenes.Active;
        Travel.To(chance.Pick(Places), Pilot.Hero);
        if (!game.Repeat(game.Step, CalmDownSeconds, () => Scenes.Active != left))
            throw new PlayFailure("A journey never began.");
    }

    // In the middle of something, since that is when a quit does harm.
    private void Restart()
    {
        Play();
        game.Restart(ClosedFor());
        _pilot = new Pilot(game.Step);
    }

    // With no chance to save: what the last save holds is all there is.
    private void Kill()
    {
        Play();
        game.Crash(ClosedFor());
        _pilot = new Pilot(game.Step);
    }

    // One time in three the clock has been set back meanwhile, by as much as a day.
    private TimeSpan ClosedFor() =>
        chance.Range(0, 3) == 0
            ? -TimeSpan.FromMinutes(chance.Range(1, 24 * 60))
            : TimeSpan.FromMinutes(chance.Range(0, 90));

    private void ComeToRest()
    {
        var player = new Autoplayer(game.Step);
        var (calmFrames, wrongFrames) = (0, 0);
        _pilot.LetGo();
        if (!game.Repeat(Settle, CalmDownSeconds, () => calmFrames > 90))
            throw new PlayFailure($"The game does not come to rest: {player.Doing}.");

        // Whatever flies to the pack is saved as it takes off, and held when it lands: a difference may last a flight.
        void Settle()
        {
            var isHeldUp = Scenes.Find<Player>() is null || Body.IsHeldUp;
            var wrong = isHeldUp ? null : Discrepancy();
            wrongFrames = wrong is null ? 0 : wrongFrames + 1;
            if (wrongFrames > LongestFlightSeconds * 60)
                throw new PlayFailure(wrong!);
            calmFrames = isHeldUp ? 0 : calmFrames + 1;
            if (isHeldUp)
                player.TakeTurn();
            else
                game.Step();
        }
    }

    /// <summary>After a save, every file holds just what its model in memory does: storage, workers, machines, the pack.</summary>
    private static void CompareWithDisk()
    {
        var data = Services.Get<IDataService>();
        data.GetSerializedData(forceSerialization: true);
        var files = new DataTool(App.Options.DataFolder);
        foreach (var (type, model) in ((ProgressModelsContainer)data.Models).Models)
        {
            var path = files.PathOf(type);
            var saved = File.Exists(path) ? DataSecurity.Decrypt(File.ReadAllBytes(path)) : null;
            if (saved is not null && saved != JsonConvert.SerializeObject(model))
                throw new PlayFailure($"{type.Name} on the disk differs from the game's after a save.");
        }
    }

    private void Inspect()
    {
        CompareWithDisk();
        var (hero, from) = (Pilot.Hero, Body.Here);
        for (var degrees = 0; degrees < 720; degrees += 90)
        {
            Walk(Quaternion.Euler(0, degrees, 0).Rotate(Vector3.Forward), frames: 30);
            if (hero.IsDestroyed || Body.IsHeldUp || (hero.Node.Position - from).Flat.Length() > 1)
                return;
        }

        throw new PlayFailure($"The hero cannot move from {from:0} in {Scenes.Active.Name}.");
    }
}
