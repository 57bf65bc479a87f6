/*
 * Handles the home screen's button presses; HomeSceneBuilder connects the buttons and fills in the
 * fields. Each press plays the click, then opens a panel, leaves for another scene or calls on the
 * device. A stored tutorial flag decides where start leads, and the way to the hub passes through
 * the loading scene, which reads its destination from the session.
 */
using Volta.Engine.Audio;
using Volta.Engine.Core;
using Volta.Game.Progress;
using Volta.Game.Progress.Hub;
using Volta.Game.Run;
using Volta.Game.Services;
using Volta.Game.Services.Device;
using Volta.Game.Shared;

namespace Volta.Game.Scenes.MainMenu;

/// <summary>The home screen: start (the tutorial the first time, else the hub), the help panel, more games and exit.</summary>
public class HomeMenuControl : Behaviour
{
    /// <summary>Where the more-games button leads unless the scene says otherwise.</summary>
    public const string DefaultMoreGamesUrl = "https://volta-hero.example/games";

    public GameObject? TutorialPanel;
    public GameObject? CloseButton;
    public GameObject? TapToContinueText;
    public AudioSource? ClickAudio;
    public AudioSource? BackgroundMusicAudio;
    public string Url = DefaultMoreGamesUrl;

    protected override void Start()
    {
        // The music setting is read once, here; the click sound's setting is read again at each
        // press.
        if (BackgroundMusicAudio is not null) BackgroundMusicAudio.Enabled = RunSettings.MusicOn(Host.Prefs);
    }

    public void PressStart()
    {
        PlayClick();
        // Only a stored 1 leads to the tutorial; any other value goes on to the hub.
        if (Host.Prefs.ReadInt(ProgressKeys.IsShowTutorial) == 1)
        {
            Host.Scenes.Load(SceneNames.Tutorial);
            return;
        }
        GoToHub();
    }

    public void PressMoreGame()
    {
        PlayClick();
        DeviceActions.Of(Host).OpenLink(Host, Url);
    }

    public void PressExitGame()
    {
        PlayClick();
        DeviceActions.Of(Host).RequestQuit();
    }

    /// <summary>The older menus: their logo first, which leads on to the classic menu.</summary>
    public void PressClassic()
    {
        PlayClick();
        Host.Scenes.Load(SceneNames.Logo);
    }

    public void PressHelp()
    {
        PlayClick();
        // The panel serves two uses: opened from help it offers the close button in place of the
        // tap-to-continue line.
        TutorialPanel?.SetActive(true);
        CloseButton?.SetActive(true);
        TapToContinueText?.SetActive(false);
    }

    public void PressTouchToContinue()
    {
        PlayClick();
        // Clears the flag PressStart tests, so the next start goes to the hub.
        Host.Prefs.SetInt(ProgressKeys.IsShowTutorial, 0);
        TutorialPanel?.SetActive(false);
        GoToHub();
    }

    public void PressCloseTutorialPanel()
    {
        PlayClick();
        TutorialPanel?.SetActive(false);
    }

    private void GoToHub()
    {
        var session = Host.Session();
        // Both session values are set before the load: LoadingControl picks its target from
        // LoadingType, and Normal replaces a panel an earlier screen may have asked for.
        session.HubOpeningPanel = MainMenuPanel.Normal;
        session.LoadingType = LoadingKind.ChooseCharacter;
        Host.Scenes.Load(SceneNames.Loading);
    }

    private void PlayClick()
    {
        if (RunSettings.SoundOn(Host.Prefs)) ClickAudio?.Play();
    }
}
