namespace Brinefall.Game.World;

public enum BiomeType
{
    None = 0,
    Cemetery = 1,
    Mushroom = 2,
    Lava = 3,
    Cave = 4,
    Nature = 5,
    LostCity = 6,
    Bridge = 7,
    Prison = 110,
    Stone = 130,
    Transfer = 140,
    Swamp = 141,
}

public sealed class Biome
{
    public BiomeType biomeType;
    public List<Chunk> chunks = [];
}

/// <summary>The prices and conditions of one location's chunks.</summary>
public sealed class ChunksSetup : LoadableSetup<ChunksSetup>
{
    internal List<Biome> biomes = [];

    public List<Biome> GetBiomes() => biomes;

    /// <summary>With <see cref="BiomeType.None"/>, every biome is searched.</summary>
    public Chunk? GetInfo(ChunksID chunkID, BiomeType biomeType) =>
        biomes
            .Where(biome => biomeType == BiomeType.None || biome.biomeType == biomeType)
            .SelectMany(biome => biome.chunks)
            .FirstOrDefault(chunk => chunk.id == chunkID);
}

/// <summary>The chunk setup of each scene that has chunks.</summary>
public sealed class ChunksSetupFactory : LoadableSetup<ChunksSetupFactory>
{
    internal Dictionary<SceneName, ChunksSetup> _chunkSetups = [];

    public ChunksSetup GetFactoryValue(SceneName sceneName) => _chunkSetups[sceneName];
}
