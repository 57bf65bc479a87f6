using Volta.Engine.Audio;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.Routines;
using Volta.Engine.UI;
using Volta.Game.Progress.Hub;
using Volta.Game.Run;
using Volta.Game.Scenes.Loading;
using Volta.Game.Shared;

namespace Volta.Game.Progress.Results;

/// <summary>
/// The pause overlay of a run: the music and sound switches, and the ways out (back into the run after a countdown,
/// a new run, the hub). A run whose window loses the focus pauses itself here and waits for the player.
/// </summary>
public class PauseControl : Behaviour
{
    public const float ResumeCountdownSeconds = 4f;

    public GameObject? PausePanel;
    public GameObject? PauseChildPanel;
    public Text? NumberCountDownTimeText;
    public AudioSource? ClickAudio;
    public AudioSource? BackgroundMusicAudio;
    /// <summary>Pictures of the switches: 0 off, 1 on.</summary>
    public List<Texture2D?> ListImageStatusMusic = new();
    public List<Texture2D?> ListImageStatusSound = new();
    public Image? MusicImage;
    public Image? SoundImage;

    public bool IsOnMusic;
    public bool IsOnSound;
    public int StatusMusic;
    public int StatusSound;
    public float CurrentCountdownValue;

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
        IsOnMusic = !IsOnMusic;
        Host.Prefs.SetInt(ProgressKeys.IsOnMusic, IsOnMusic ? 1 : 0);
        RefreshStatus();
        if (BackgroundMusicAudio is not null) BackgroundMusicAudio.Enabled = RunSettings.MusicOn(Host.Prefs);
    }

    public void PressSelectSound()
    {
        // The click follows the switch as it was, so turning sound off still clicks and turning it on does not.
        PlayClick();
        IsOnSound = !IsOnSound;
        Host.Prefs.SetInt(ProgressKeys.IsOnSound, IsOnSound ? 1 : 0);
        RefreshStatus();
    }

    public void PressResume()
    {
        if (RunSettings.SoundOn(Host.Prefs)) ClickAudio?.Play();
        PauseChildPanel?.SetActive(false);
        StopCountdown();
        _countdown = StartRoutine(StartCountdown(ResumeCountdownSeconds), nameof(StartCountdown));
    }

    /// <summary>
    /// Counts down in real time, the game clock frozen, showing each whole second left (the first from the press on);
    /// at 0 the run goes on.
    /// </summary>
    public IEnumerator<Wait?> StartCountdown(float countdownValue)
    {
        CurrentCountdownValue = countdownValue;
        // The first number shows the moment resume is pressed, not after a blank second.
        if (NumberCountDownTimeText is not null && countdownValue > 1f)
            NumberCountDownTimeText.Value = RunNumbers.General(countdownValue - 1f);
        while (CurrentCountdownValue > 0f)
        {
            yield return Wait.RealSeconds(1f);
            CurrentCountdownValue--;
            if (NumberCountDownTimeText is not null) NumberCountDownTimeText.Value = RunNumbers.General(CurrentCountdownValue);
        }
        if (NumberCountDownTimeText is not null) NumberCountDownTimeText.Value = "";
        Clock.TimeScale = 1f;
        PausePanel?.SetActive(false);
    }

    public void PressRetry()
    {
        Clock.TimeScale = 1f;
        if (RunSettings.SoundOn(Host.Prefs)) ClickAudio?.Play();
        Host.Session().LoadingType = LoadingKind.GamePlay;
        SceneExit.Load(Host, SceneNames.Loading);
    }

    public void PressHome()
    {
        Clock.TimeScale = 1f;
        if (RunSettings.SoundOn(Host.Prefs)) ClickAudio?.Play();
        Host.Session().HubOpeningPanel = MainMenuPanel.Normal;
        Host.Session().LoadingType = LoadingKind.ChooseCharacter;
        SceneExit.Load(Host, SceneNames.Loading);
    }

    private void PauseForLostFocus()
    {
        if (Host.Run().Health == 0) return;
        bool menuShown = PausePanel is { ActiveSelf: true } && (PauseChildPanel is null || PauseChildPanel.ActiveSelf);
        if (menuShown && !IsCountingDown) return;
        // The countdown stops too: the run goes on only once the player is back and presses resume again.
        if (NumberCountDownTimeText is not null) NumberCountDownTimeText.Value = "";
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
        StatusMusic = prefs.ReadInt(ProgressKeys.IsOnMusic);
        StatusSound = prefs.ReadInt(ProgressKeys.IsOnSound);
        IsOnMusic = StatusMusic != 0;
        IsOnSound = StatusSound != 0;
        ShowPicture(MusicImage, ListImageStatusMusic, IsOnMusic);
        ShowPicture(SoundImage, ListImageStatusSound, IsOnSound);
    }

    private static void ShowPicture(Image? image, List<Texture2D?> pictures, bool on)
    {
        int index = on ? 1 : 0;
        if (image is null || index >= pictures.Count) return;
        image.Texture = pictures[index];
    }

    private void PlayClick()
    {
        if (StatusSound == 1) ClickAudio?.Play();
    }
}
