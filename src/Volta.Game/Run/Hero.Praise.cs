namespace Volta.Game.Run;

// The music mode's praise for every eighth note in a row of the run.
public partial class Hero
{
    public const float PraiseShowSeconds = 2f;

    /// <summary>"Good" at 8 notes, "Great" at 16, "Perfect" at 24, "Cool" at 32 and every eighth note after; otherwise null.</summary>
    public static string? PraiseFor(int notes)
    {
        if (notes <= 0 || notes % 8 != 0) return null;
        return notes switch
        {
            8 => "Good",
            16 => "Great",
            24 => "Perfect",
            _ => "Cool",
        };
    }

    private void PraiseNotes(int notes)
    {
        var praise = PraiseFor(notes);
        if (praise is null || PerfectText is null) return;
        PerfectText.Value = praise;
        PerfectText.GameObject.SetActive(true);
        CancelInvoke(nameof(HidePraise));
        Invoke(nameof(HidePraise), PraiseShowSeconds);
    }

    private void HidePraise() => PerfectText?.GameObject.SetActive(false);
}
