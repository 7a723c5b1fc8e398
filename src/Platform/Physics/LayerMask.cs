/*
 * Packs layer numbers into the bits of an int and tests them; Of throws on a layer outside 0..31,
 * where Contains answers false.
 */
namespace Playroom.Platform.Physics;

/// <summary>Bit masks of object layers (0..31) for ray casts and camera culling.</summary>
public static class LayerMask
{
    public const int Everything = ~0;
    public const int Nothing = 0;

    public static int Of(params int[] layers)
    {
        var mask = 0;
        foreach (var layer in layers)
        {
            // An int shift uses only the low five bits, so layer 32 would otherwise set bit 0.
            if ((uint)layer > 31) throw new ArgumentOutOfRangeException(nameof(layers), $"layer {layer} is outside 0..31");
            mask |= 1 << layer;
        }
        return mask;
    }

    public static bool Contains(int mask, int layer) => (uint)layer <= 31 && (mask & (1 << layer)) != 0;
}
