/*
 * Checks the panels that promote two other games: which one opens, what its download button does,
 * and what is remembered. Promotion builds a host over the given preferences, puts a recorder in
 * place of the link opener, and builds the control. The preferences are the only state carried
 * between two Promotion objects, so a second one on the same store acts as the next creation.
 */
using Volta.Engine;
using Volta.Engine.Prefs;
using Volta.Game.Progress;
using Volta.Game.Services.Device;
using Volta.Game.Services.Promotion;
using Volta.Game.Services.Settings;

namespace Volta.Game.Tests.Services;

public class CrossPromotionTests
{
    /// <summary>
    /// Notes each link and answers with the fixed result, so a test can act out a store page that
    /// fails to open.
    /// </summary>
    private sealed class RecordingLinks(bool opens)
    {
        public List<string> Opened { get; } = new();
        public bool Open(Uri link)
        {
            Opened.Add(link.AbsoluteUri);
            return opens;
        }
    }

    private sealed class Promotion
    {
        public Promotion(MemoryPreferences prefs, RecordingLinks? links = null)
        {
            Links = links ?? new RecordingLinks(true);
            Host = GameSetup.CreateHost(new HostOptions { Prefs = prefs, Mute = true });
            DeviceActions.Of(Host).LinkOpener = Links.Open;
            var settings = new ServiceSettings { OspreyStoreLink = "https://example.org/osprey", MarlinStoreLink = "https://example.org/marlin" };
            Control = CrossPromotionBuilder.Build(Host, settings);
            // One frame runs before a test reads the panels or clicks in them.
            Host.StepFrames(1);
        }

        public GameHost Host { get; }
        public RecordingLinks Links { get; }
        public CrossPromotionControl Control { get; }

        /// <summary>Which game's panel is up: 0, 1, or -1 for none.</summary>
        public int Shown => Control.FirstGamePanel!.ActiveSelf ? 0 : Control.SecondGamePanel!.ActiveSelf ? 1 : -1;
    }

    /// <summary>
    /// The stored order picks the first game: 0 starts with game 1, and 1 starts with game 0. The
    /// third creation shows -1 because both games are done by then.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 1, 0, -1 })]
    [InlineData(1, new[] { 0, 1, -1 })]
    [InlineData(2, new[] { -1 })] // another order value shows nothing
    public void Each_creation_shows_the_next_game_until_both_are_done(int order, int[] shownInTurn)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(ProgressKeys.LoadPanelLinkStore, order);
        var shown = new List<int>();
        foreach (var _ in shownInTurn)
        {
            var promotion = new Promotion(prefs);
            shown.Add(promotion.Shown);
            // The panel is closed without pressing download, so closing alone is enough to move
            // the rotation on.
            if (promotion.Shown >= 0) promotion.Control.ClosePanel(promotion.Shown);
        }
        Assert.Equal(shownInTurn, shown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // the store page did not open: the game is done all the same
    public void Following_a_link_opens_that_games_page_and_takes_it_out_of_the_rotation(bool opens)
    {
        var prefs = new MemoryPreferences();
        var promotion = new Promotion(prefs, new RecordingLinks(opens));
        // An empty store shows the second game first, so its button is the one that can be
        // clicked.
        Assert.True(promotion.Host.Ui.Click(promotion.Host.Find(CrossPromotionBuilder.SecondPanelName + "Download_Btn")!));

        Assert.Equal(new[] { "https://example.org/marlin" }, promotion.Links.Opened);
        Assert.Equal(-1, promotion.Shown);
        // Only the followed game's key becomes 1, whether or not the opener reported success.
        Assert.Equal((0, 1), (prefs.ReadInt(ProgressKeys.OspreyStoreLink), prefs.ReadInt(ProgressKeys.MarlinStoreLink)));
    }

    /// <summary>
    /// The values lie just outside the valid range on both sides. The open panel, the links and the
    /// saved keys must all stay as they were.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void A_game_number_other_than_0_or_1_does_nothing(int game)
    {
        var prefs = new MemoryPreferences();
        var promotion = new Promotion(prefs);
        promotion.Control.ClosePanel(game);
        promotion.Control.PressDownload(game);

        Assert.Equal(1, promotion.Shown);
        Assert.Empty(promotion.Links.Opened);
        Assert.Equal(0, prefs.ReadInt(ProgressKeys.OspreyStoreLink) + prefs.ReadInt(ProgressKeys.MarlinStoreLink));
    }
}
