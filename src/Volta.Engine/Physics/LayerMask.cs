/*
 * Builds layer masks with one bit per layer and tests layers against them.
 */
namespace Volta.Engine.Physics;

/// <summary>Bit masks over the 32 object layers (<see cref="Core.GameObject.Layer"/>), as the physics queries take them.</summary>
public static class LayerMask
{
    public const int Everything = -1;
    public const int Nothing = 0;

    public static int Of(int layer) => 1 << Checked(layer);

    /// <summary>
    /// Ors one bit per layer, so repeats are harmless, layers 1 and 3 give 10, and an empty list
    /// gives Nothing.
    /// </summary>
    public static int Of(params ReadOnlySpan<int> layers)
    {
        int mask = 0;
        foreach (int layer in layers) mask |= 1 << Checked(layer);
        return mask;
    }

    /// <summary>
    /// The uint cast also rejects negatives; unchecked, a shift by 32 would wrap round to layer 0.
    /// </summary>
    public static bool Contains(int mask, int layer) => (uint)layer < 32 && (mask & (1 << layer)) != 0;

    private static int Checked(int layer) =>
        (uint)layer < 32 ? layer : throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0 to 31.");
}
