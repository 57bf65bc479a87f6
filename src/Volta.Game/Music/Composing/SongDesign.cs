namespace Volta.Game.Music.Composing;

/// <summary>
/// One of the game's own songs, as notes and arrangement: a tempo, a key, a chord per bar, a bass line over sixteen
/// steps, a lead tune in eighths, and the sections that say which parts play.
/// </summary>
internal sealed record SongDesign(
    string Name,
    double Bpm,
    int BassRoot,
    int[] Scale,
    int[] Progression,
    int[] BassSteps,
    int[] Lead,
    SongSection[] Sections,
    float Pan)
{
    public double Beat => 60.0 / Bpm;
    public double Bar => 4 * Beat;
    public double Sixteenth => Beat / 4;
    public int Bars => Sections.Sum(s => s.Bars);
    public double Length => Bars * Bar + 2.0;

    /// <summary>The midi note of a scale degree above the bass root (degrees past the scale's end go up an octave).</summary>
    public int Degree(int degree)
    {
        int octave = Math.DivRem(degree, Scale.Length, out int step);
        if (step < 0) { step += Scale.Length; octave--; }
        return BassRoot + 12 * octave + Scale[step];
    }
}

/// <summary>A run of bars and the parts that play in it.</summary>
internal readonly record struct SongSection(int Bars, bool Bass, bool Drums, bool Lead, bool Arp);
