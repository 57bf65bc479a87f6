using Volta.Engine.Audio;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.Routines;
using Volta.Engine.UI;
using Volta.Game.Run;
using Volta.Game.Scenes.Loading;
using Volta.Game.Shared;

namespace Volta.Game.Progress;

/// <summary>
/// The pause overlay of a run: the music and sound switches, and the ways out (back into the run after a countdown,
/// a new run, the hub). A run whose window loses the focus pauses itself here and waits for the player.
/// </summary>
public class PauseControl : Behaviour
{
    public const float ResumeCountdownSeconds = 4f;

    public GameObject? PausePanel;
    public GameObject? PauseChildPanel;
    public Text? NumberCountDownTime_Txt;
    public AudioSource? ClickAudio;
    public AudioSource? NhacNenAudio;
    /// <summary>Pictures of the switches: 0 off, 1 on.</summary>
    public List<Texture2D?> listImageStatusMusic = new();
    public List<Texture2D?> listImageStatusSound = new();
    public Image? MusicImage;
    public Image? SoundImage;

    public bool isOnMusic;
    public bool isOnSound;
    public int statusMusic;
    public int statusSound;
    public float currCountdownValue;

    private Routine? _countdown;

    /// <summary>The countdown back into the run is going on.</summary>
    public bool IsCountingDown => _countdown is { IsRunning: true };

    protected override void Start()
    {
        RefreshStatus();
        _hadFocus = Host.HasFocus;
    }

    /// <summary>
    /// Pauses when the window loses the focus it had. A window that opens without focus (some desktops do that) does
    /// not pause the run before the player has even seen it.
    /// </summary>
    protected override void Update()
    {
        bool hasFocus = Host.HasFocus;
        if (_hadFocus && !hasFocus) PauseForLostFocus();
        _hadFocus = hasFocus;
    }

    private bool _hadFocus;

    /// <summary>Freezes the game clock and shows the whole panel, as the run's pause button does.</summary>
    public void ShowPause()
    {
        StopCountdown();
        Clock.TimeScale = 0f;
        PausePanel?.SetActive(true);
        PauseChildPanel?.SetActive(true);
    }

    public void PressSelectMusic()
    {
        PlayClick();
        isOnMusic = !isOnMusic;
        Host.Prefs.SetInt(ProgressKeys.IsOnMusic, isOnMusic ? 1 : 0);
        RefreshStatus();
        if (NhacNenAudio is not null) NhacNenAudio.Enabled = RunSettings.MusicOn(Host.Prefs);
    }

    public void PressSelectSound()
    {
        // The click follows the switch as it was, so turning sound off still clicks and turning it on does not.
        PlayClick();
        isOnSound = !isOnSound;
        Host.Prefs.SetInt(ProgressKeys.IsOnSound, isOnSound ? 1 : 0);
        RefreshStatus();
    }

    public void PressResume()
    {
        if (RunSettings.SoundOn(Host.Prefs)) ClickAudio?.Play();
        PauseChildPanel?.SetActive(false);
        StopCountdown();
        _countdown = StartRoutine(StartCountdown(ResumeCountdownSeconds), nameof(StartCountdown));
    }

    /// <summary>Counts down in real time, the game clock frozen, showing each whole second left; at 0 the run goes on.</summary>
    public IEnumerator<Wait?> StartCountdown(float countdownValue)
    {
        currCountdownValue = countdownValue;
        while (currCountdownValue > 0f)
        {
            yield return Wait.RealSeconds(1f);
            currCountdownValue--;
            if (NumberCountDownTime_Txt is not null) NumberCountDownTime_Txt.Value = RunNumbers.General(currCountdownValue);
        }
        if (NumberCountDownTime_Txt is not null) NumberCountDownTime_Txt.Value = "";
        Clock.TimeScale = 1f;
        PausePanel?.SetActive(false);
    }

    public void PressRetry()
    {
        Clock.TimeScale = 1f;
        if (RunSettings.SoundOn(Host.Prefs)) ClickAudio?.Play();
        Host.Session().LoadingType = TYPE_LOADING.GAME_PLAY;
        SceneExit.Load(Host, SceneNames.Loading);
    }

    public void PressHome()
    {
        Clock.TimeScale = 1f;
        if (RunSettings.SoundOn(Host.Prefs)) ClickAudio?.Play();
        Host.Session().HubOpeningPanel = TypePanelMainMenu.NORMAL;
        Host.Session().LoadingType = TYPE_LOADING.CHOOSE_CHARACTER;
        SceneExit.Load(Host, SceneNames.Loading);
    }

    private void PauseForLostFocus()
    {
        if (Host.Run().Health == 0) return;
        bool menuShown = PausePanel is { ActiveSelf: true } && (PauseChildPanel is null || PauseChildPanel.ActiveSelf);
        if (menuShown && !IsCountingDown) return;
        // The countdown stops too: the run goes on only once the player is back and presses resume again.
        if (NumberCountDownTime_Txt is not null) NumberCountDownTime_Txt.Value = "";
        ShowPause();
    }

    private void StopCountdown()
    {
        if (_countdown is null) return;
        StopRoutine(_countdown);
        _countdown = null;
    }

    private void RefreshStatus()
    {
        var prefs = Host.Prefs;
        statusMusic = prefs.ReadInt(ProgressKeys.IsOnMusic);
        statusSound = prefs.ReadInt(ProgressKeys.IsOnSound);
        isOnMusic = statusMusic != 0;
        isOnSound = statusSound != 0;
        ShowPicture(MusicImage, listImageStatusMusic, isOnMusic);
        ShowPicture(SoundImage, listImageStatusSound, isOnSound);
    }

    private static void ShowPicture(Image? image, List<Texture2D?> pictures, bool on)
    {
        int index = on ? 1 : 0;
        if (image is null || index >= pictures.Count) return;
        image.Texture = pictures[index];
    }

    private void PlayClick()
    {
        if (statusSound == 1) ClickAudio?.Play();
    }
}
