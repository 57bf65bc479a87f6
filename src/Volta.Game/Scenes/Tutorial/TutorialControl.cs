using Volta.Engine.Core;
using Volta.Engine.Routines;
using Volta.Engine.UI;
using Volta.Game.Progress;
using Volta.Game.Progress.Hub;
using Volta.Game.Shared;

namespace Volta.Game.Scenes.Tutorial;

/// <summary>
/// The first-run tutorial, one tap at a time: three taps each bring an enemy to kill, the fourth says how to finish,
/// the fifth (or skip) leaves for the hub and never offers the tutorial again.
/// </summary>
public class TutorialControl : Behaviour
{
    public const float RevealSeconds = 0.4f;
    public const string FinishText = "Touch To Finish Tutorial";

    public Text? TutorialText;
    public GameObject? TouchToKillEnemy;
    public List<GameObject?> ListEnemy = new();
    public int IndexClick;

    public static string KillText(int enemies) => $"Kill {enemies} enemy, Collect 3 enemies to active flying power";

    public void PressTutorial()
    {
        switch (IndexClick)
        {
            case 0:
                TouchToKillEnemy?.SetActive(true);
                StartRoutine(WaitShowEnemy(), nameof(WaitShowEnemy));
                SetText(KillText(1));
                break;
            case 1:
            case 2:
                TouchToKillEnemy?.SetActive(false);
                TouchToKillEnemy?.SetActive(true);
                StartRoutine(WaitShowEnemy(), nameof(WaitShowEnemy));
                SetText(KillText(IndexClick + 1));
                break;
            case 3:
                TouchToKillEnemy?.SetActive(false);
                SetText(FinishText);
                break;
            default:
                Finish();
                break;
        }
        IndexClick++;
    }

    public void PressSkip() => Finish();

    /// <summary>Shows the enemy of the tap count when the wait ends, so quick taps may skip one or show one twice.</summary>
    private IEnumerator<Wait?> WaitShowEnemy()
    {
        yield return Wait.Seconds(RevealSeconds);
        int entry = IndexClick - 1;
        if (entry is >= 0 and <= 2 && entry < ListEnemy.Count) ListEnemy[entry]?.SetActive(true);
    }

    private void Finish()
    {
        Host.Prefs.SetInt(ProgressKeys.IsShowTutorial, 0);
        var session = Host.Session();
        session.HubOpeningPanel = MainMenuPanel.Normal;
        session.LoadingType = LoadingKind.ChooseCharacter;
        Host.Scenes.Load(SceneNames.Loading);
    }

    private void SetText(string value)
    {
        if (TutorialText is not null) TutorialText.Value = value;
    }
}
