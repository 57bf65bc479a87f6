using System.Globalization;
using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Input;
using Volta.Engine.UI;
using Volta.Engine.UI.Immediate;
using Volta.Game.Progress;
using Volta.Game.Services.Device;
using Volta.Game.Services.Leaderboard;

namespace Volta.Game.Scenes.Legacy;

/// <summary>
/// The online high-score table, drawn with immediate-mode controls: the board's list in a scrolled box, a name field
/// (the device's name at first, at most 25 characters) and a button that submits the best score. The list is read
/// when the screen opens and again, after a growing pause, for as long as the board cannot be reached; the box says
/// so meanwhile and the rest of the game is not held up. Back (or holding escape) goes home.
/// </summary>
public sealed class HighScoreTable : Behaviour, IGuiDrawer
{
    public const float SmallScreenHeight = 700f;
    public const float RowHeight = 30f;
    public const string WaitingText = "Getting Data....plz wait";
    public const string NotSetUpText = "No leaderboard is set up.";
    public const string EmptyText = "No scores yet.";

    public GuiSkin NormalSkin = LegacySkins.Normal();
    public GuiSkin SmallSkin = LegacySkins.Small();

    /// <summary>Left edge of the name column in the list, in pixels.</summary>
    public float NameColumnX = 10f;

    /// <summary>The score column starts at the screen width divided by this.</summary>
    public float ScoreColumnDivisor = 12f;

    public Vector2 ScrollPosition;
    public string PlayerName = "Enter Your Name";

    public float LastScore { get; private set; }
    public float BestScore { get; private set; }

    /// <summary>The skin chosen at start for the screen's height.</summary>
    public GuiSkin Skin { get; private set; } = GuiSkin.Default;

    public LeaderboardClient? Client { get; private set; }

    /// <summary>A line under the list about the last submit; null when there is nothing to say.</summary>
    public string? SubmitNotice { get; private set; }

    private GuiStyle _back = new(), _score = new(), _notice = new(), _submitNotice = new();
    private bool _leaving;
    private bool _awaitingSubmit;
    private string _submitCaption = "";
    private IReadOnlyList<ScoreListRow>? _fittedFrom;
    private readonly List<string> _fittedNames = new();

    public static GuiSkin SkinFor(float screenHeight, GuiSkin normal, GuiSkin small) => screenHeight < SmallScreenHeight ? small : normal;

    protected override void Start()
    {
        LastScore = Host.Prefs.ReadFloat(ProgressKeys.Score);
        BestScore = Host.Prefs.ReadFloat(ProgressKeys.BestScore);
        _submitCaption = "Submit Score   " + Whole(BestScore);
        PlayerName = DeviceActions.Of(Host).DeviceName;
        Skin = SkinFor(Host.ScreenPixels.Y, NormalSkin, SmallSkin);
        _back = LegacySkins.Secondary(Skin);
        _score = LegacySkins.Score(Skin);
        _notice = LegacySkins.Notice(Skin);
        _submitNotice = LegacySkins.SubmitNotice(Skin);
        Client = new LeaderboardClient(Host.Services.Find<LeaderboardService>());
        Client.WantRead();
    }

    protected override void Update()
    {
        if ((Host.Input.GetKey(Key.Escape) || Host.Input.GetKeyDown(Key.Escape)) && !Host.Gui.HasKeyboard) GoHome();
        if (Client is null) return;
        Client.Update(Clock.RealTime);
        if (_awaitingSubmit && Client.SubmitPending && Client.State == LeaderboardState.Unreachable)
            SubmitNotice = "Not sent yet: it goes when the board answers.";
        if (_awaitingSubmit && !Client.SubmitPending)
        {
            _awaitingSubmit = false;
            SubmitNotice = Client.LastSubmitAccepted == true ? "Score sent." : Client.Problem;
        }
    }

    protected override void OnDestroy() => Client?.Dispose();

    public void OnGui(ImmediateGui gui)
    {
        if (Client is null) return;
        gui.Skin = Skin;
        float w = gui.ScreenWidth, h = gui.ScreenHeight;

        if (gui.Button(new ScreenRect(w - 120f, h - 40f, 100f, 40f), "BACK", _back)) GoHome();

        gui.Box(new ScreenRect(w / 5.5f, (int)(h / 5f), w / 1.5f, h / 1.8f), "HighScores");
        var rows = Client.Rows;
        var view = new ScreenRect(w / 5.5f, (int)(h / 4f), w / 1.5f, (int)(h / 2f));
        // As tall as the rows, so every row can be scrolled to and an empty list shows no scroll bar.
        float contentHeight = MathF.Max(view.Height, rows.Count * RowHeight);
        ScrollPosition = gui.BeginScrollView(view, ScrollPosition, new ScreenRect(0f, 0f, 0f, contentHeight));
        float column = (int)(w / 2f);
        if (StateText() is { } state)
        {
            if (Client.State is LeaderboardState.Waiting or LeaderboardState.Unreachable) Client.WantRead();
            gui.Label(new ScreenRect((int)(w / 28f), 0f, column + 60f, RowHeight * 3f), state, _notice);
        }
        else
        {
            FitNames(rows, w / ScoreColumnDivisor + column);
            float y = 0f;
            for (int i = 0; i < rows.Count; i++)
            {
                var row = rows[i];
                gui.Label(new ScreenRect(NameColumnX, y, column, RowHeight), _fittedNames[i]);
                if (row.Score is { } score) gui.Label(new ScreenRect(w / ScoreColumnDivisor, y, column, RowHeight), score, _score);
                y += RowHeight;
            }
        }
        gui.EndScrollView();

        if (SubmitNotice is { } notice) gui.Label(new ScreenRect(10f, h - 128f, 300f, 32f), notice, _submitNotice);
        PlayerName = gui.TextField(new ScreenRect(10f, h - 90f, 200f, 40f), PlayerName, Services.Leaderboard.PlayerName.MaxLength);
        if (gui.Button(new ScreenRect(10f, h - 40f, 200f, 40f), _submitCaption)) Submit();
    }

    /// <summary>Cuts each name to the room its row's score leaves, once per list that arrives.</summary>
    private void FitNames(IReadOnlyList<ScoreListRow> rows, float scoreRight)
    {
        if (ReferenceEquals(rows, _fittedFrom)) return;
        _fittedFrom = rows;
        _fittedNames.Clear();
        var label = Skin.Label;
        const float gap = 14f;
        foreach (var row in rows)
        {
            float scoreWidth = UiTextMeasure.Width(row.Score, _score.FontSize);
            float room = scoreRight - _score.Padding - scoreWidth - gap - NameColumnX - label.Padding;
            _fittedNames.Add(RowText.Fit(row.Name, room, label.FontSize));
        }
    }

    /// <summary>Sends the best score under the name in the field; an empty name is refused here.</summary>
    public void Submit()
    {
        if (Client is null) return;
        if (Client.State == LeaderboardState.NotSetUp) { SubmitNotice = NotSetUpText; return; }
        if (!Client.Submit(PlayerName, BestScore)) { SubmitNotice = "Enter a name first."; return; }
        SubmitNotice = "Sending...";
        _awaitingSubmit = true;
    }

    /// <summary>What the list box says instead of rows, or null when it shows rows.</summary>
    private string? StateText() => Client!.State switch
    {
        LeaderboardState.NotSetUp => NotSetUpText,
        LeaderboardState.Waiting => WaitingText,
        LeaderboardState.Unreachable when Client.InFlight => $"{Client.Problem}\nTrying again...",
        LeaderboardState.Unreachable => $"{Client.Problem}\nTrying again in {Math.Max(1, (int)Math.Ceiling(Client.NextReadAt - Clock.RealTime))} s.",
        _ => Client.Rows.Count == 0 ? EmptyText : null,
    };

    private void GoHome()
    {
        if (_leaving) return;
        _leaving = true;
        LegacyRoutes.ToHome(Host);
    }

    private static string Whole(float value) => LeaderboardLinks.WholeScore(value).ToString(CultureInfo.InvariantCulture);
}
