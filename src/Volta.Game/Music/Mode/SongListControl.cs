using Volta.Engine.Core;
using Volta.Engine.UI;
using Volta.Game.Music.Songs;
using Volta.Game.Music.Visuals;
using Volta.Game.Progress;
using Volta.Game.Progress.Hub;
using Volta.Game.Run;
using Volta.Game.Shared;

namespace Volta.Game.Music.Mode;

/// <summary>
/// The song list: the saved song plays as a preview, every song has a row with its length, the main play button
/// replays the saved song and a row's button saves and plays that one; files that could not be read are named
/// below the list. It also keeps the audio offset and the fewer-flashes setting.
/// </summary>
public sealed class SongListControl : Behaviour
{
    public ScrollList? SongList;
    public Text? CurrentSongText;
    public Button? PlayButton;
    public Text? CoinText;
    public Text? GemText;
    public Text? SkippedText;
    public Text? OffsetText;
    public Text? FlashesText;
    public SongPlayer? Preview;

    public IReadOnlyList<SongEntry> Songs { get; private set; } = Array.Empty<SongEntry>();

    /// <summary>The saved song's place in the list.</summary>
    public int SavedIndex { get; private set; }

    private SongScan? _scan;

    /// <summary>The list is being read (and, the first time, the game's own songs composed).</summary>
    public bool IsLoading => _scan is not null;

    protected override void Start()
    {
        var prefs = Host.Prefs;
        CoinText?.SetNumber(prefs.ReadInt(ProgressKeys.CoinGame));
        GemText?.SetNumber(prefs.ReadInt(ProgressKeys.GemGame));
        ShowSettings();
        if (Host.Services.Find<SongFolder>() is { } folder)
        {
            _scan = new SongScan(folder, Host.Log);
            if (CurrentSongText is not null) CurrentSongText.Value = "Loading songs...";
            if (PlayButton is not null) PlayButton.Interactable = false;
            return;
        }
        Show(SongLibrary.Scan(Host));
    }

    protected override void Update()
    {
        if (_scan is not { IsDone: true } scan) return;
        _scan = null;
        var library = scan.TakeResult();
        Host.Services.Set(library);
        Show(library);
    }

    private void Show(SongLibrary library)
    {
        Songs = library.Songs;
        SavedIndex = Host.Prefs.ReadInt(ProgressKeys.IndexCurrentSong);
        if ((uint)SavedIndex >= (uint)Songs.Count)
        {
            // The saved song's file may have been taken out of the folder since.
            if (Songs.Count > 0) Host.Log.Info($"The saved song {SavedIndex} is no longer in the list; the first song is shown.");
            SavedIndex = 0;
        }

        if (Songs.Count > 0)
        {
            var saved = Songs[SavedIndex];
            if (CurrentSongText is not null) CurrentSongText.Value = saved.Title.Title;
            StartPreview(saved);
            if (PlayButton is not null)
            {
                PlayButton.Interactable = true;
                PlayButton.OnClick.RemoveAllListeners();
                PlayButton.OnClick.AddListener(() => PlaySong(SavedIndex, save: false));
            }
        }
        else
        {
            if (CurrentSongText is not null) CurrentSongText.Value = "No songs";
            if (PlayButton is not null) PlayButton.Interactable = false;
        }

        SongList?.Fill(Songs.Count, BindRow);
        if (SkippedText is not null) SkippedText.Value = SkippedNote(library.Skipped);
    }

    /// <summary>What the list says about the files it left out; empty when there are none.</summary>
    public static string SkippedNote(IReadOnlyList<SkippedSong> skipped)
    {
        if (skipped.Count == 0) return "";
        var names = string.Join(", ", skipped.Take(2).Select(s => s.FileName));
        string more = skipped.Count > 2 ? $" +{skipped.Count - 2} more" : "";
        return $"Skipped, cannot play: {names}{more}";
    }

    private void BindRow(GameObject row, int k)
    {
        var item = row.GetComponent<SongRow>();
        if (item is null) return;
        var song = Songs[k];
        item.Index = k;
        if (item.NameSongText is not null) item.NameSongText.Value = song.Title.Title;
        if (item.SingleText is not null) item.SingleText.Value = song.Title.Subtitle;
        if (item.LengthText is not null) item.LengthText.Value = song.LengthText;
        if (item.PlayButton is null) return;
        item.PlayButton.OnClick.RemoveAllListeners();
        item.PlayButton.OnClick.AddListener(() => PlaySong(k, save: true));
    }

    private void StartPreview(SongEntry song)
    {
        if (Preview?.Source is not { } source || !Preview.Open(song)) return;
        source.Loop = true;
        if (RunSettings.MusicOn(Host.Prefs)) source.Play();
    }

    /// <summary>Stops the preview, saves the row's song when asked, and starts the run to it.</summary>
    public void PlaySong(int index, bool save)
    {
        if ((uint)index >= (uint)Songs.Count) return;
        Preview?.Close();
        if (save) Host.Prefs.SetInt(ProgressKeys.IndexCurrentSong, index);
        MusicSelection.For(Host).CurrentSong = Songs[index];
        Host.Scenes.Load(SceneNames.ModeMusic);
    }

    public void PressBack()
    {
        Host.Session().HubOpeningPanel = MainMenuPanel.PowerUp;
        if (!Host.Scenes.Exists(SceneNames.ChooseCharacter))
        {
            Host.Log.Info("There is no hub scene to go back to yet; the song list stays.");
            return;
        }
        Preview?.Close();
        Host.Scenes.Load(SceneNames.ChooseCharacter);
    }

    public void PressOffsetDown() => ChangeOffset(-AnalyzerDelay.OffsetStepMs);
    public void PressOffsetUp() => ChangeOffset(AnalyzerDelay.OffsetStepMs);

    private void ChangeOffset(int stepMs)
    {
        int value = Math.Clamp(AnalyzerDelay.OffsetMs(Host.Prefs) + stepMs, AnalyzerDelay.MinOffsetMs, AnalyzerDelay.MaxOffsetMs);
        Host.Prefs.SetInt(ProgressKeys.MusicAudioOffsetMs, value);
        ShowSettings();
    }

    public void PressFewerFlashes()
    {
        Host.Prefs.SetInt(ProgressKeys.MusicFewerFlashes, ReactiveCalm.IsOn(Host.Prefs) ? 0 : 1);
        ShowSettings();
    }

    private void ShowSettings()
    {
        if (OffsetText is not null) OffsetText.Value = $"{AnalyzerDelay.OffsetMs(Host.Prefs)} ms";
        if (FlashesText is not null) FlashesText.Value = ReactiveCalm.IsOn(Host.Prefs) ? "FEWER FLASHES: ON" : "FEWER FLASHES: OFF";
    }
}
