using System.Numerics;
using Volta.Engine.Mathx;

namespace Volta.Game.Run;

/// <summary>
/// The six enemy kinds that turn the hero into a form, in the order they are looked up: the name part that marks the
/// kind, the spawn turn of its form object and the upgrade slot that holds its duration.
/// </summary>
public static class FormKinds
{
    public const int Count = 6;
    public const int Bee = 0, Bird = 1, BatLord = 2, Fly = 3, Shade = 4, Egg = 5;

    /// <summary>Name parts, tested in this order ("BeeEnemy" before "Egg" and so on).</summary>
    public static readonly string[] NameParts = { "BeeEnemy", "BirdEnemy", "BatLordEnemy", "FlyEnemy", "ShadeEnemy", "Egg" };

    /// <summary>The form flags as named on the hero, for reports.</summary>
    public static readonly string[] FlagNames = { "isBeePower", "isBird", "isBatLordPower", "isFlyPower", "isShadePower", "isEggPower" };

    private static readonly Quaternion[] SpawnRotations =
    {
        EulerMath.ToQuaternion(-45f, 0f, 0f),
        EulerMath.ToQuaternion(-45f, 0f, 0f),
        EulerMath.ToQuaternion(-45f, 0f, 0f),
        Quaternion.Identity,
        EulerMath.ToQuaternion(-15f, -90f, 0f),
        Quaternion.Identity,
    };

    /// <summary>The kind whose name part <paramref name="name"/> contains first, or -1.</summary>
    public static int IndexOf(string? name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        for (int i = 0; i < Count; i++)
            if (name.Contains(NameParts[i], StringComparison.Ordinal)) return i;
        return -1;
    }

    /// <summary>The kind's name part for <paramref name="name"/>, or "" when it is no form kind.</summary>
    public static string NamePartOf(string? name)
    {
        int kind = IndexOf(name);
        return kind < 0 ? "" : NameParts[kind];
    }

    public static Quaternion SpawnRotation(int kind) => SpawnRotations[kind];

    /// <summary>Upgrade slot 2 for the bee up to 7 for the egg.</summary>
    public static int DurationSlot(int kind) => kind + 2;
}
