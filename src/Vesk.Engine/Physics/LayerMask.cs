using Vesk.Engine.Scenes;

namespace Vesk.Engine.Physics;

/// <summary>A set of layers as bits (bit n is layer n), built from layer names.</summary>
public readonly record struct LayerMask(int Value)
{
    public const int Everything = ~0;

    public const int Nothing = 0;

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>The mask of the named layers; names that no layer has add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        ArgumentNullException.ThrowIfNull(layerNames);
        var mask = 0;
        foreach (var name in layerNames)
        {
            var layer = Layers.NameToLayer(name);
            if (layer >= 0)
            {
                mask |= 1 << layer;
            }
        }

        return mask;
    }

    public static int NameToLayer(string? layerName) => Layers.NameToLayer(layerName);

    public static string LayerToName(int layer) => Layers.LayerToName(layer);

    /// <summary>True when the layer's bit is set in the mask.</summary>
    public static bool Contains(int mask, int layer) => layer is >= 0 and < 32 && (mask & (1 << layer)) != 0;

    public int ToInt32() => Value;

    public static LayerMask FromInt32(int value) => new(value);
}
