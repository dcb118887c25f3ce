namespace Brinefall.Game;

public sealed class PlayerSubModel(ChunksID id, long lvl, long exp, int playerViewNumber)
{
    public int PlayerViewNumber = playerViewNumber;

    /// <summary>The chunk at which the player is placed when a location starts.</summary>
    public ChunksID idSpawnZone = id;

    /// <summary>Gathered within the current level.</summary>
    public long Experience = exp;
    public long Lvl = lvl;

    public void Setup(ChunksID id, long exp, int playerViewNumber) =>
        (idSpawnZone, Experience, PlayerViewNumber) = (id, exp, playerViewNumber);

    public void Setup(ChunksID id) => idSpawnZone = id;

    public void Setup(int playerViewNumber) => PlayerViewNumber = playerViewNumber;

    public void SetupExp(long exp) => Experience = exp;

    public void SetLVL(long lvl) => Lvl = lvl;
}

/// <summary>The player's level, experience and spawn chunk. Only the first record is used.</summary>
public sealed class PlayerModel : ListModel<PlayerSubModel>
{
    public event Action<long>? ChangingLVL;

    public event Action<long>? ChangingExperience;

    public PlayerSubModel Get(int playerViewNumber = 1)
    {
        // Not in the constructor: loading appends the stored record to whatever is there.
        if (Models.Count == 0)
        {
            AddDefaultModel();
            MarkAsDirty();
        }

        return Models[0];
    }

    public void AddDefaultModel() => Models.Add(new PlayerSubModel(ChunksID.Pa1, lvl: 1, exp: 0, playerViewNumber: 1));

    public long GetLVL() => Get().Lvl;

    public long GetExperience() => Get().Experience;

    public ChunksID GetChunk() => Get().idSpawnZone;

    public void SetChunk(ChunksID id) => Change(ref Get().idSpawnZone, id);

    public void SetExperience(long exp)
    {
        Change(ref Get().Experience, exp);
        ChangingExperience?.Invoke(exp);
    }

    /// <summary>Marks nothing dirty: the level goes into the file with the next change that does.</summary>
    public void SetLVL(long lvl)
    {
        Get().Lvl = lvl;
        ChangingLVL?.Invoke(lvl);
    }

    /// <summary>Raises no event.</summary>
    public void SetLvlAndExp(long lvl, long exp)
    {
        Change(ref Get().Lvl, lvl);
        Change(ref Get().Experience, exp);
    }

    public void IncreaseLVL() => SetLVL(GetLVL() + 1);

    /// <summary>
    /// Gains at most one level; what is left over waits for the next call. Returns at once: the gain is counted once the
    /// player's setup is at hand, which may be a frame later.
    /// </summary>
    public void AddExp(long exp) => AddExpWhenLoaded(exp).Forget();

    /// <summary>The experience that finishes a level; 0 means the current one.</summary>
    public long GetMaxExpForLVL(long lvl)
    {
        var setup = PlayerCharacterSetup.Read();
        var (initial, growth) = (setup.InitialLVLExperience, setup.GrowingUpExperienceCoefficient);
        if (lvl == 0 && GetLVL() < 2)
            return initial;
        return (long)(growth * initial * (lvl == 0 ? GetLVL() : lvl) + initial);
    }

    protected internal override void Check(ModelCheck check)
    {
        var top = ModelCheck.TopOf(() => (int)Math.Min(PlayerCharacterSetup.Read().MaxLVL, int.MaxValue));
        check.Each(
            Models,
            "Models",
            record =>
            {
                check.Defined(record.idSpawnZone, "idSpawnZone");
                check.Level(record.Lvl, 1, top, "Lvl");
                record.Experience = check.Amount(record.Experience, "Experience");
            }
        );
    }

    private async Task AddExpWhenLoaded(long exp)
    {
        var setup = await PlayerCharacterSetup.GetInstanceAsync();
        if (GetLVL() < setup.MaxLVL)
        {
            var total = GetExperience() + exp;
            var need = GetMaxExpForLVL(0);
            if (total >= need)
            {
                IncreaseLVL();
                total -= need;
            }

            SetExperience(IsOverExperienceMaxLVL() ? GetMaxExpForLVL(0) : total);
        }

        setup.Release();
    }

    public bool IsOverExperienceMaxLVL() => GetLVL() >= PlayerCharacterSetup.Read().MaxLVL;

    public override void ClearData()
    {
        base.ClearData();
        ChangingExperience?.Invoke(GetExperience());
        ChangingLVL?.Invoke(GetLVL());
    }
}
