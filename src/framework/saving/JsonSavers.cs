using System.Text;
using System.Text.Json;
using Newtonsoft.Json;

namespace Brinefall.Framework.Saving;

/// <summary>Saves an entity's public members as 7-bit JSON, skipping those that lead back to it.</summary>
public sealed class JsonOstrandSave() : FileSaver(FileFormat, obeysMode: false)
{
    public const string FileFormat = ".json";

    private readonly JsonSerializerSettings _settings = new()
    {
        ReferenceLoopHandling = ReferenceLoopHandling.Ignore,
        StringEscapeHandling = StringEscapeHandling.EscapeNonAscii,
    };

    public override byte[] Serialize<T>(T entity) =>
        Encoding.ASCII.GetBytes(JsonConvert.SerializeObject(entity, _settings));

    public override T Deserialize<T>(byte[] bytes) =>
        JsonConvert.DeserializeObject<T>(Encoding.ASCII.GetString(bytes), _settings)!;
}

/// <summary>Saves an entity's public fields and settable properties as plain 7-bit JSON.</summary>
public sealed class JsonTesselSave() : FileSaver(FileFormat, obeysMode: false)
{
    public const string FileFormat = ".json";

    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
    };

    public override byte[] Serialize<T>(T entity) =>
        System.Text.Json.JsonSerializer.SerializeToUtf8Bytes(entity, Options);

    public override T Deserialize<T>(byte[] bytes) =>
        System.Text.Json.JsonSerializer.Deserialize<T>(Encoding.ASCII.GetString(bytes), Options)!;
}
