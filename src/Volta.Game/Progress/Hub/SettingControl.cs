/*
 * Lets the player switch music, sound and late tap, and keeps the saved preferences as the source
 * of truth. Each press writes its new value first, then RefreshStatus reads all three settings
 * back into the fields and redraws pictures and texts. The fields are therefore copies from the
 * last refresh, and a write made elsewhere shows up only after RefreshStatus runs again.
 */
using Volta.Engine.Audio;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.UI;
using Volta.Game.Run;

namespace Volta.Game.Progress.Hub;

/// <summary>The hub's settings: the music, sound and late tap switches, saved at once.</summary>
public class SettingControl : Behaviour
{
    /// <summary>Pictures of the switches: 0 off, 1 on.</summary>
    public List<Texture2D?> ListImageStatusMusic = new();
    public List<Texture2D?> ListImageStatusSound = new();
    public Image? MusicImage;
    public Image? SoundImage;
    public Text? MusicStateText;
    public Text? SoundStateText;
    public Text? LateTapStateText;
    public AudioSource? ClickAudio;
    public AudioSource? BackgroundMusicAudio;

    public bool IsOnMusic;
    public bool IsOnSound;
    public int StatusMusic;
    public int StatusSound;
    public bool KeepsLateTap;

    protected override void Start() => RefreshStatus();

    public void PressSelectMusic()
    {
        PlayClick();
        IsOnMusic = !IsOnMusic;
        Host.Prefs.SetInt(ProgressKeys.IsOnMusic, IsOnMusic ? 1 : 0);
        RefreshStatus();
        // Set only on a press: RefreshStatus redraws the switch but leaves this audio source
        // alone.
        if (BackgroundMusicAudio is not null) BackgroundMusicAudio.Enabled = Host.Prefs.ReadInt(ProgressKeys.IsOnMusic) == 1;
    }

    public void PressSelectSound()
    {
        // The click follows the switch as it was, so turning sound off still clicks and turning it on does not.
        PlayClick();
        IsOnSound = !IsOnSound;
        Host.Prefs.SetInt(ProgressKeys.IsOnSound, IsOnSound ? 1 : 0);
        RefreshStatus();
    }

    public void PressSelectLateTap()
    {
        PlayClick();
        // Writes the opposite of the last value read; the field itself changes only in the refresh
        // below.
        Host.Prefs.SetInt(ProgressKeys.IsKeepLateTap, KeepsLateTap ? 0 : 1);
        RefreshStatus();
    }

    public void RefreshStatus()
    {
        var prefs = Host.Prefs;
        StatusMusic = prefs.ReadInt(ProgressKeys.IsOnMusic);
        StatusSound = prefs.ReadInt(ProgressKeys.IsOnSound);
        // Any nonzero stored value shows as on.
        IsOnMusic = StatusMusic != 0;
        IsOnSound = StatusSound != 0;
        KeepsLateTap = RunSettings.KeepsLateTap(prefs);
        Show(MusicImage, ListImageStatusMusic, MusicStateText, IsOnMusic);
        Show(SoundImage, ListImageStatusSound, SoundStateText, IsOnSound);
        if (LateTapStateText is not null) LateTapStateText.Value = KeepsLateTap ? "ON" : "OFF";
    }

    private static void Show(Image? image, List<Texture2D?> pictures, Text? state, bool on)
    {
        int index = on ? 1 : 0;
        // A list too short for the index leaves the picture as it is: with one entry, off (0) is
        // drawn and on (1) is skipped.
        if (image is not null && index < pictures.Count) image.Texture = pictures[index];
        if (state is not null) state.Value = on ? "ON" : "OFF";
    }

    private void PlayClick()
    {
        // Tests the copy from the last refresh, so a press must click before it refreshes; until
        // the first refresh the copy is 0 and nothing plays.
        if (StatusSound == 1) ClickAudio?.Play();
    }
}
