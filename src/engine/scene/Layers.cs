namespace Brinefall.Engine;

/// <summary>A set of layers, one bit each.</summary>
public readonly record struct LayerMask(int Value)
{
    public static LayerMask None => new(0);

    public static LayerMask All => new(~0);

    /// <summary>What a cast hits unless told otherwise: every layer but "Ignore Raycast".</summary>
    public static LayerMask Default => new(~(1 << Layers.IgnoreRaycast));

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Value | b.Value);

    public static LayerMask operator &(LayerMask a, LayerMask b) => new(a.Value & b.Value);

    public static LayerMask operator ~(LayerMask mask) => new(~mask.Value);

    public static LayerMask Of(params int[] layers) =>
        new(layers.Where(layer => layer >= 0).Aggregate(0, (bits, layer) => bits | (1 << layer)));

    /// <summary>An unknown name adds nothing.</summary>
    public static LayerMask Named(params string[] names) => Of([.. names.Select(Layers.IndexOf)]);

    public bool Contains(int layer) => (Value & (1 << layer)) != 0;
}

/// <summary>The names of the 32 layers. The engine names a few; content names the rest.</summary>
public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;
    public const int TransparentFX = 1;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int UI = 5;

    private static string?[] Names => App.Service<Table>().Names;

    public static void Define(int layer, string name) => Names[layer] = name;

    /// <summary>-1 for an unknown name.</summary>
    public static int IndexOf(string name) => Array.IndexOf(Names, name);

    public static string NameOf(int layer) => Names[layer] ?? "";

    private sealed class Table
    {
        public Table()
        {
            Names[Default] = "Default";
            Names[TransparentFX] = "TransparentFX";
            Names[IgnoreRaycast] = "Ignore Raycast";
            Names[Water] = "Water";
            Names[UI] = "UI";
        }

        public string?[] Names { get; } = new string?[Count];
    }
}
