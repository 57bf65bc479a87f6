/*
 * Holds the built-in songs as data: shared scale and bass tables feed three SongDesign records,
 * and All lists them. SongComposer.Render turns a design into sound, taking Progression by the
 * bar, BassSteps by the sixteenth and Lead by the eighth. The tables must stand above the songs
 * and the songs above All, because static initialisers run in textual order and would otherwise
 * pick up nulls.
 */
namespace Volta.Game.Music.Composing;

/// <summary>The songs the game comes with: three tempos, three keys, three bass lines.</summary>
internal static class ShippedSongs
{
    /// <summary>
    /// Semitones above the key note for seven degrees; the composer reads entries 2 and 4 as the
    /// chord's third and fifth, here 3 and 7.
    /// </summary>
    private static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];
    private static readonly int[] Dorian = [0, 2, 3, 5, 7, 9, 10];
    private static readonly int[] Phrygian = [0, 1, 3, 5, 7, 8, 10];

    // Bass steps, one per sixteenth: -1 a rest, otherwise semitones above the bar's chord root.
    private static readonly int[] Driving = [0, -1, 0, 12, 0, -1, 0, 12, 0, -1, 0, 12, 0, -1, 7, 12];
    private static readonly int[] HalfTime = [0, -1, -1, -1, -1, -1, 0, -1, 12, -1, -1, -1, 7, -1, -1, -1];
    private static readonly int[] Octaves = [0, 12, 0, 12, 0, 12, 0, 12, 3, 15, 3, 15, 5, 17, 7, 19];

    /// <summary>
    /// Degree turns the progression 0, 5, 2, 6 into midi roots 33, 41, 36, 43; the 36 bars last
    /// 67.5 s, and Length adds a 2 s tail.
    /// </summary>
    public static readonly SongDesign NeonPulse = new(
        "Neon Pulse_Volta Hero", 128, 33, Minor,
        Progression: [0, 5, 2, 6],
        BassSteps: Driving,
        Lead: [7, -1, 9, 8, 7, -1, 4, -1, 5, -1, 4, 2, 4, -1, -1, -1, 7, -1, 9, 11, 12, -1, 11, 9, 8, -1, 7, -1, 4, -1, -1, -1],
        Sections: [new(4, false, false, false, true), new(8, true, true, false, true), new(8, true, true, true, true),
                   new(4, false, true, false, true), new(8, true, true, true, true), new(4, true, false, false, true)],
        Pan: 0.35f);

    /// <summary>
    /// A tempo under 110 makes DrumBar play its half-time pattern, which matches the sparse bass.
    /// </summary>
    public static readonly SongDesign MidnightGlass = new(
        "Midnight Glass_Slow Bass", 92, 38, Dorian,
        Progression: [0, 3, 5, 4],
        BassSteps: HalfTime,
        Lead: [4, -1, -1, 5, 4, 2, -1, -1, 0, -1, 2, -1, 4, -1, -1, -1, 6, -1, 5, 4, 5, -1, -1, -1, 2, -1, 4, -1, 1, -1, -1, -1],
        Sections: [new(2, false, false, false, true), new(6, true, true, false, true), new(8, true, true, true, false),
                   new(4, false, false, true, true), new(8, true, true, true, true)],
        Pan: 0.5f);

    public static readonly SongDesign SkylineRush = new(
        "Skyline Rush", 150, 28, Phrygian,
        Progression: [0, 1, 0, 6],
        BassSteps: Octaves,
        Lead: [0, 1, 3, -1, 4, -1, 3, 1, 0, -1, -1, -1, 7, 6, 4, -1, 3, -1, 4, 5, 4, -1, 3, 1, 0, -1, -1, -1, -1, -1, -1, -1],
        Sections: [new(4, false, true, false, true), new(8, true, true, false, false), new(8, true, true, true, true),
                   new(8, false, true, true, true), new(12, true, true, true, true), new(4, true, false, false, false)],
        Pan: 0.25f);

    public static IReadOnlyList<SongDesign> All { get; } = [NeonPulse, MidnightGlass, SkylineRush];
}
