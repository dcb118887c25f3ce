namespace Brinefall.Game;

/// <summary>A value of a progress file that is out of its range in a way no mending can make sense of.</summary>
public sealed class DamagedValueException(string message) : Exception(message);

/// <summary>
/// Holds each value of a file that was just read to its range. A value whose meaning is plain is mended, and noted;
/// any other is refused, and the whole file with it.
/// </summary>
public sealed class ModelCheck(string modelName, IReadOnlySet<string>? heldMembers = null)
{
    /// <summary>More of anything than a whole game could gather, so no count or price can honestly reach it.</summary>
    public const double MostAmount = 1e12;

    /// <summary>Far above every level table of the game: a tool, a building or a hero above it is damage.</summary>
    public const int MostLevel = 1_000;

    // A game may be left for years, yet no moment of it lies before this, nor long after the clock.
    private static readonly TimeSpan Past = TimeSpan.FromDays(365 * 30);
    private static readonly TimeSpan Future = TimeSpan.FromDays(400);

    private readonly long _now = Clock.UtcNow.Ticks;

    /// <summary>What was mended, one line each.</summary>
    public List<string> Mended { get; } = [];

    /// <summary>A count or a price: finite, and not below zero, where a negative one plainly means none.</summary>
    public double Amount(double value, string field)
    {
        if (!double.IsFinite(value) || value > MostAmount)
            throw Refuse(field, value);
        return value < 0 ? Mend(field, value, 0.0) : value;
    }

    public long Amount(long value, string field) => (long)Amount((double)value, field);

    public int Amount(int value, string field) => (int)Amount((double)value, field);

    /// <summary>A level or an index that must lie within a table.</summary>
    public long Level(long value, long lowest, long highest, string field) =>
        value >= lowest && value <= highest ? value : throw Refuse(field, value);

    public int Level(int value, int lowest, int highest, string field) =>
        (int)Level((long)value, lowest, highest, field);

    /// <summary>A value of an enumeration that the game defines.</summary>
    public T Defined<T>(T value, string field)
        where T : struct, Enum => Enum.IsDefined(value) ? value : throw Refuse(field, value);

    /// <summary>
    /// A moment in ticks of the clock. One far outside the clock's reach is taken as now; zero stays, for the models
    /// that use it for never.
    /// </summary>
    public long Moment(long ticks, string field)
    {
        if (ticks == 0)
            return 0;
        var past = Math.Max(DateTime.MinValue.Ticks, _now - Past.Ticks);
        var future = Math.Min(DateTime.MaxValue.Ticks, _now + Future.Ticks);
        return ticks >= past && ticks <= future ? ticks : Mend(field, ticks, _now);
    }

    /// <summary>A float that has to be a plain number within limits, such as a volume.</summary>
    public float Within(float value, float lowest, float highest, string field)
    {
        if (float.IsNaN(value))
            throw Refuse(field, value);
        return value < lowest || value > highest ? Mend(field, value, Math.Clamp(value, lowest, highest)) : value;
    }

    /// <summary>
    /// Members that a file is not whole without: every build of the game has written them, and their fresh value in
    /// place of the lost one would misstate the progress or disagree with the rest of it. A member that may be missing
    /// (one that older files lack, or one whose fresh value the game would soon reach by itself) is not named here.
    /// </summary>
    public void Needs(params string[] members)
    {
        foreach (var member in members)
        {
            if (!Holds(member))
                throw new DamagedValueException($"{member} is missing");
        }
    }

    /// <summary>Whether the file holds the member, null or not. A check of a model that was not read holds all.</summary>
    public bool Holds(string member) => heldMembers?.Contains(member) ?? true;

    /// <summary>A record that the file must hold, not a null in its place.</summary>
    public T Present<T>(T? record, string field)
        where T : class => record ?? throw Refuse(field, "null");

    public void Require(bool holds, string field, object? value)
    {
        if (!holds)
            throw Refuse(field, value);
    }

    /// <summary>A count of whole things that a building or a stock holds, up to a limit far above any of them.</summary>
    public int Stock(int value, int most, string field) =>
        value > most ? throw Refuse(field, value)
        : value < 0 ? Mend(field, value, 0)
        : value;

    /// <summary>A moment in Unix seconds, held to the clock's reach as <see cref="Moment"/> is.</summary>
    public long UnixMoment(long seconds, string field)
    {
        var most = (DateTime.MaxValue.Ticks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerSecond;
        if (seconds == 0 || seconds < 0 || seconds > most)
            return seconds == 0 ? 0 : Mend(field, seconds, UnixNow);
        var ticks = DateTime.UnixEpoch.Ticks + seconds * TimeSpan.TicksPerSecond;
        return Moment(ticks, field) == ticks ? seconds : UnixNow;
    }

    /// <summary>A list of prices or payments: each entry an item the game knows and a finite count.</summary>
    public void Prices(List<ResourcePrice>? prices, string field)
    {
        foreach (var price in prices ?? [])
        {
            Present(price, field);
            Defined(price.resource, field + ".resource");
            price.count = Amount(price.count, $"{field}.count of {price.resource}");
        }
    }

    /// <summary>A list of records, none of them a null.</summary>
    public void Each<T>(IEnumerable<T?>? records, string field, Action<T> check)
        where T : class
    {
        foreach (var record in records ?? [])
            check(Present(record, field));
    }

    /// <summary>The top of a table in the game's content; where no content is loaded, only the loosest limit holds.</summary>
    public static int TopOf(Func<int> table)
    {
        try
        {
            return table();
        }
        catch (Exception)
        {
            return MostLevel;
        }
    }

    private long UnixNow => (_now - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerSecond;

    private T Mend<T>(string field, object value, T mended)
    {
        Mended.Add($"{modelName}: {field} was {value}, and is read as {mended}.");
        return mended;
    }

    private DamagedValueException Refuse(string field, object? value) =>
        new($"{field} is {value ?? "null"}, out of its range");
}
