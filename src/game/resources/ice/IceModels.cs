namespace Brinefall.Game.Resources;

/// <summary>The saved state of every block of ice.</summary>
public sealed class IceModels : ProgressModel
{
    public List<IceModel> Models { get; set; } = [];

    protected internal override void Check(ModelCheck check) =>
        check.Each(
            Models,
            "Models",
            ice =>
            {
                check.Present(ice.Id, "Id");
                foreach (var (vector, field) in new[] { (ice.Position, "Position"), (ice.Rotation, "Rotation") })
                    check.Require(float.IsFinite(vector.X + vector.Y + vector.Z), field, vector);
            }
        );

    public IceModel? Get(string id) => Models.Find(model => model.Id == id);

    /// <summary>A new record is not worth a save of its own: it only repeats what the scene says.</summary>
    public IceModel GetOrInit(string id, bool isDefrosted, Vector3 position, Vector3 rotation)
    {
        if (Get(id) is { } known)
            return known;
        var created = new IceModel
        {
            Id = id,
            IsDefrosted = isDefrosted,
            Position = new(position),
            Rotation = new(rotation),
        };
        Models.Add(created);
        return created;
    }

    public void UpdateDefrosted(string id)
    {
        if (Get(id) is not { } model)
            return;
        model.IsDefrosted = true;
        MarkAsDirty();
    }

    public void SaveModel(IceModel model)
    {
        if (Get(model.Id) is null)
            Models.Add(model);
        MarkAsDirty();
    }
}

/// <summary>The saved state of one block.</summary>
public sealed class IceModel
{
    /// <summary>The name of the frozen character's <see cref="EntityType"/>.</summary>
    public string Id { get; set; } = "";

    public bool IsDefrosted { get; set; }

    /// <summary>The block has been roped, so the saved pose holds over the scene's.</summary>
    public bool IsStartDrag { get; set; }

    public bool IsWaitBonfireDefrost { get; set; }

    public SerializableVector3 Position { get; set; }

    /// <summary>Euler angles in degrees.</summary>
    public SerializableVector3 Rotation { get; set; }
}

/// <summary>A vector as progress files store it.</summary>
public record struct SerializableVector3(float X, float Y, float Z)
{
    public SerializableVector3(Vector3 vector)
        : this(vector.X, vector.Y, vector.Z) { }

    public readonly Vector3 ToVector3() => new(X, Y, Z);
}
