namespace SumTower.Engine;

/// <summary>
/// A set of the 32 physics layers as bits, and the table of layer names. Layers 0 "Default", 2 "Ignore Raycast" and
/// 5 "UI" are named from the start; the game names its own with <see cref="SetLayerName"/>.
/// </summary>
public struct LayerMask : IEquatable<LayerMask>
{
    public const int LayerCount = 32;

    // class-level so every run sees the game's names; a fresh program run starts from the built-in ones
    [ClassState]
    private static NameTable names = new();

    public int value;

    public LayerMask(int value) => this.value = value;

    public static implicit operator int(LayerMask mask) => mask.value;

    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params ReadOnlySpan<string> layerNames)
    {
        int mask = 0;
        foreach (var n in layerNames)
        {
            int layer = NameToLayer(n);
            if (layer >= 0)
            {
                mask |= 1 << layer;
            }
        }

        return mask;
    }

    /// <summary>The layer with this name, or -1.</summary>
    public static int NameToLayer(string layerName)
    {
        var table = names.byLayer;
        for (int i = 0; i < LayerCount; i++)
        {
            if (table[i] is { Length: > 0 } n && n == layerName)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The name of a layer, or an empty string when it has none.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < LayerCount ? names.byLayer[layer] ?? string.Empty : string.Empty;

    public static void SetLayerName(int layer, string layerName)
    {
        if (layer is < 0 or >= LayerCount)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0 to 31.");
        }

        names.byLayer[layer] = layerName;
    }

    public readonly bool Contains(int layer) => layer is >= 0 and < LayerCount && (value & (1 << layer)) != 0;

    public readonly bool Equals(LayerMask other) => value == other.value;

    public override readonly bool Equals(object? obj) => obj is LayerMask m && Equals(m);

    public override readonly int GetHashCode() => value;

    public static bool operator ==(LayerMask a, LayerMask b) => a.value == b.value;

    public static bool operator !=(LayerMask a, LayerMask b) => a.value != b.value;

    public override readonly string ToString() => $"LayerMask({value})";

    private sealed class NameTable
    {
        public readonly string?[] byLayer = new string?[LayerCount];

        public NameTable()
        {
            byLayer[0] = "Default";
            byLayer[2] = "Ignore Raycast";
            byLayer[5] = "UI";
        }
    }
}
