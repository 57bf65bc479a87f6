using System.Globalization;
using Volta.Engine.Core;
using Volta.Engine.Input;
using Volta.Engine.Physics;
using Volta.Engine.Rendering;
using Volta.Game.Progress;
using Volta.Game.Progress.Hub;
using Volta.Game.Shared;

namespace Volta.Game.Scenes.Legacy;

/// <summary>
/// The 3D end-of-run menu: shows the best score (raised to the run's score when that is higher, and stored) and the
/// height reached. A tap on "play" goes back to the hub's power-ups, on "Menu" home, on "leader" to the high-score
/// table; the first and last save the scores first. Space saves them and plays this screen again.
/// </summary>
public sealed class GameEndMenu : Behaviour
{
    public const float Reach = 500f;

    public TextMesh? BestScoreText;
    public TextMesh? CurrentScoreText;

    public float BestScore { get; private set; }

    public RaycastHit? LastHit { get; private set; }

    protected override void Start()
    {
        var run = Host.Run();
        BestScore = Host.Prefs.ReadFloat(ProgressKeys.BestScore);
        if (run.Score > BestScore)
        {
            BestScore = run.Score;
            Host.Prefs.SetFloat(ProgressKeys.BestScore, BestScore);
        }
        if (BestScoreText is not null) BestScoreText.Text = "best    :  " + Whole(BestScore);
        if (CurrentScoreText is not null) CurrentScoreText.Text = "Height :  " + Whole(run.Distance);
    }

    protected override void Update()
    {
        if (Host.Input.GetKeyDown(Key.Space))
        {
            SaveScores();
            Host.Scenes.Load(Host.Scenes.Active?.Name ?? SceneNames.GameEnd);
            return;
        }
        if (!TapTarget.TryHit(Host, Host.Visibility.MainCamera, Reach, out var hit)) return;
        LastHit = hit;
        string name = hit.GameObject.Name;
        if (name.Contains("play", StringComparison.Ordinal))
        {
            SaveScores();
            LegacyRoutes.ToHub(Host, MainMenuPanel.PowerUp);
        }
        else if (name.Contains("Menu", StringComparison.Ordinal)) LegacyRoutes.ToHome(Host);
        if (name.Contains("leader", StringComparison.Ordinal))
        {
            SaveScores();
            Host.Scenes.Load(SceneNames.HighScores);
        }
    }

    /// <summary>The run's score and the best score, each rounded to a whole number, stored as floats in one save.</summary>
    public void SaveScores()
    {
        using (Host.Prefs.BeginBatch())
        {
            Host.Prefs.SetFloat(ProgressKeys.Score, Round(Host.Run().Score));
            Host.Prefs.SetFloat(ProgressKeys.BestScore, Round(BestScore));
        }
    }

    private static float Round(float value) => MathF.Round(value, MidpointRounding.ToEven);

    private static string Whole(float value) => Round(value).ToString("0", CultureInfo.InvariantCulture);
}
