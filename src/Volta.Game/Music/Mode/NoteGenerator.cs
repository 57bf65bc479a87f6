using System.Numerics;
using Volta.Engine.Audio;
using Volta.Engine.Core;
using Volta.Engine.UI;
using Volta.Game.Music.Analysis;
using Volta.Game.Shared;

namespace Volta.Game.Music.Mode;

/// <summary>
/// Plays the chosen song and lines the walls with notes while it lasts: groups of notes on one wall, then the other,
/// the gap after each note 1.1 s times band 0's falling level, so a strong bass spreads them out and a quiet one packs
/// them. In a long group a barrier may stand on the other wall, so a leap away from the notes is a risk. The run
/// lasts as long as the song by the game clock (plus 0.1 s); a song file that breaks ends it there and then.
/// </summary>
public sealed class NoteGenerator : Behaviour
{
    public static readonly Vector3 LeftWallPoint = new(-9.2f, 23f, -3f);
    public static readonly Vector3 RightWallPoint = new(9.2f, 23f, -3f);
    public const float GapPerLevel = 1.1f;
    public const float EndMargin = 0.1f;
    public const int FirstGroupSize = 4;
    public const int MinGroupSize = 3;
    public const int MaxGroupSize = 7;

    /// <summary>Groups of at least this many notes may get a barrier on the other wall.</summary>
    public const int BarrierGroupSize = 5;

    public GameObject? ObjectNote;
    public GameObject? ObstacleTemplate;
    public GameObject? GameResultPanel;
    public Image? SongProgressBar;
    public AudioBandAnalyzer? AudioData;
    public AudioSource? Song;

    public bool IsEndModeMusic;

    /// <summary>The wall of the current group: 0 left, 2 right.</summary>
    public int AlignCoin;
    public int NumberNotes = FirstGroupSize;
    public int CurrentNote;
    public int GroupsStarted;
    public float TimeRealTimeNote;
    public float TimerCreateNote;
    public float TimerMaxCreateNote;

    /// <summary>Notes and barriers placed so far, for the report.</summary>
    public int NotesPlaced;
    public int BarriersPlaced;

    /// <summary>How the run ended for the generator: "", "song", "broken song" or "run".</summary>
    public string EndReason = "";

    private bool _pausedWithGame;
    private bool _barrierPlaced;

    /// <summary>Seconds the run lasts: the song's length and the margin; the margin alone without a song.</summary>
    public float RunLength => (Song?.Clip?.Length ?? 0f) + EndMargin;

    protected override void Start()
    {
        Host.Session().LoadingType = LoadingKind.Music;
        var run = Host.Run();
        run.StopSong = StopSong;
        if (Song?.Clip is null) Host.Log.Info("The music run has no song to play; it ends at once.");
        Song?.Play();
        AlignCoin = 0;
        TimerMaxCreateNote = BassLevel() * GapPerLevel;
        if (SongProgressBar is not null) SongProgressBar.FillAmount = 0f;
    }

    protected override void Update()
    {
        FollowPause();
        if (IsEndModeMusic || AudioData is null || !AudioData.IsReady) return;
        if (!Host.Run().IsLive)
        {
            // An obstacle or the last heart ended the run first: the results are already on their way.
            IsEndModeMusic = true;
            EndReason = "run";
            return;
        }

        float dt = DeltaTime;
        TimerCreateNote += dt;
        TimeRealTimeNote += dt;
        float length = RunLength;
        if (SongProgressBar is not null) SongProgressBar.FillAmount = Math.Clamp(TimeRealTimeNote / length, 0f, 1f);
        if (TimeRealTimeNote >= length || Song?.Clip is null)
        {
            EndReason = "song";
            EndSong();
            return;
        }
        if (Song.Clip.StreamError is { } error)
        {
            Host.Log.Info($"The song '{Song.Clip.Name}' broke off at {TimeRealTimeNote:0.0} s ({error}); the run ends there.");
            EndReason = "broken song";
            EndSong();
            return;
        }
        if (TimerCreateNote < TimerMaxCreateNote) return;
        PlaceNextNote();
        TimerCreateNote = 0f;
        TimerMaxCreateNote = BassLevel() * GapPerLevel;
    }

    /// <summary>Places one note: on the current wall while the group has room, otherwise on the other wall, starting a new group.</summary>
    public void PlaceNextNote()
    {
        if (CurrentNote < NumberNotes)
        {
            PlaceNote();
        }
        else
        {
            AlignCoin = AlignCoin == 0 ? 2 : 0;
            PlaceNote();
            CurrentNote = 0;
            NumberNotes = Host.Random.NextIntInclusive(MinGroupSize, MaxGroupSize);
            GroupsStarted++;
            _barrierPlaced = false;
        }
        CurrentNote++;
        MaybePlaceBarrier();
    }

    private void PlaceNote()
    {
        if (ObjectNote is null) return;
        var note = Host.Instantiate(ObjectNote, Transform);
        NotesPlaced++;
        note.Transform.Position = AlignCoin == 0 ? LeftWallPoint : RightWallPoint;
    }

    // Halfway through a long group (never the first), a coin toss puts one barrier on the wall the notes are not on.
    private void MaybePlaceBarrier()
    {
        if (ObstacleTemplate is null || _barrierPlaced || GroupsStarted == 0) return;
        if (NumberNotes < BarrierGroupSize || CurrentNote != NumberNotes / 2) return;
        _barrierPlaced = true;
        if (Host.Random.NextIntInclusive(0, 1) == 0) return;
        var barrier = Host.Instantiate(ObstacleTemplate, Transform);
        BarriersPlaced++;
        barrier.Transform.Position = AlignCoin == 0 ? RightWallPoint : LeftWallPoint;
    }

    private void EndSong()
    {
        StopSong();
        IsEndModeMusic = true;
        var run = Host.Run();
        // The song is over: the run ends with it, so the director winds down behind the results.
        if (run.IsLive) run.Health = 0;
        GameResultPanel?.SetActive(true);
    }

    private void StopSong()
    {
        Song?.Stop();
        _pausedWithGame = false;
    }

    // The song holds while the game clock stands (the pause panel) and goes on with it.
    private void FollowPause()
    {
        if (Song is null) return;
        bool stopped = Host.Clock.TimeScale == 0f;
        if (stopped && Song.IsPlaying)
        {
            Song.Pause();
            _pausedWithGame = true;
        }
        else if (!stopped && _pausedWithGame)
        {
            _pausedWithGame = false;
            Song.UnPause();
        }
    }

    private float BassLevel() => AudioData is { IsReady: true, AudioBandBuffer.Length: > 0 } ? AudioData.AudioBandBuffer[0] : 0f;
}
