/*
 * Builds the mission panel on the shared overlay: a MissionControl on the panel, a ScrollList in
 * the contents area, and one hidden row that the list uses as its template. Row stores the pieces
 * of that template on a MissionRowControl, so the code that fills rows reaches them through fields
 * and not by name. The builder creates no mission data itself; texts start empty and the claim
 * button starts disabled.
 */
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.UI;
using Volta.Game.Progress.Hub;
using Volta.Game.Progress.Missions;
using Volta.Game.Scenes.Art;
using static Volta.Game.Scenes.GamePlay.PanelWidgets;

namespace Volta.Game.Scenes.ChooseCharacter;

/// <summary>The mission panel: a scrolling list of the missions not yet claimed, each with its bar, count and reward.</summary>
internal static class MissionPanelBuilder
{
    public const string PanelName = "MissionPanel";
    public const string CloseButtonName = "CloseMission_Btn";
    public const string ListName = "MissionList";
    public const string RowName = "ItemMission";
    public const string RewardButtonName = "RewardBtn";

    /// <summary>
    /// Must fit the contents area: a 490 wide card less 20 on each side leaves 450, so a 440 row
    /// has 5 to spare at either side.
    /// </summary>
    private static readonly Vector2 RowSize = new(440f, 112f);
    private static readonly Color BarBack = Color.FromHex("#0a0c1cd0");

    public static GameObject Build(GameHost host, Transform canvas, MainMenuControl hub, Vector2 cardSize)
    {
        var (panel, contents, _) = HubParts.Overlay(host, canvas, PanelName, "MISSIONS", CloseButtonName, hub.PressCloseMission, cardSize);
        var missions = panel.AddComponent<MissionControl>();
        // Shares the top bar's label instead of making a second one, so HubTopBar.Build must have
        // run on this hub first.
        missions.CoinCashText = hub.CoinText;
        // The order is part of the contract: index 0 is the coin icon and index 1 the gem icon.
        missions.RewardIcons = new List<Texture2D?> { UiStyle.CoinIcon(), UiStyle.GemIcon() };

        var listObject = host.CreateObject(ListName, contents);
        listObject.AddComponent<UiRect>().Stretch(0f, 0f, 0f, 0f);
        var list = listObject.AddComponent<ScrollList>();
        list.Spacing = 10f;
        list.PaddingTop = 4f;
        list.PaddingBottom = 4f;
        list.RowTemplate = Row(host, listObject.Transform);
        missions.Rows = list;

        var focus = panel.AddComponent<FocusScope>();
        focus.Back = panel.Transform.FindDeep(CloseButtonName)?.GameObject.GetComponent<Button>();
        // The template is hidden and no real row exists at build time, so the close button is the
        // one sure target for the first focus.
        focus.Main = focus.Back;
        missions.Focus = focus;
        return panel;
    }

    private static GameObject Row(GameHost host, Transform list)
    {
        // Half the row height, 112 * 0.5 = 56, is the offset from the top of the list, so a row
        // placed by its centre touches the top edge.
        var row = Card(host, RowName, list, Top, new Vector2(0f, RowSize.Y * 0.5f), RowSize, StatFill, 18f);
        var r = row.Transform;
        var control = row.AddComponent<MissionRowControl>();
        control.GoalText = Label(host, "ContentMission_Txt", r, TopLeft, new Vector2(150f, 26f), new Vector2(280f, 32f), 24f,
            TextAlign.Left, "", Palette.TextWhite);

        var bar = Card(host, "MissionBar", r, TopLeft, new Vector2(150f, 62f), new Vector2(280f, 22f), BarBack, 11f).Transform;
        var fillObject = host.CreateObject("hpProccess_Img", bar);
        // The inset of 3 on each side keeps a rim of the dark bar visible around the fill, even
        // when it is full.
        fillObject.AddComponent<UiRect>().Stretch(3f, 3f, 3f, 3f);
        var fill = fillObject.AddComponent<Image>();
        fill.Color = Palette.NeonCyan;
        // Progress is shown by filling the image sideways, so the rect keeps its size whatever the
        // value.
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        control.ProgressImage = fill;
        control.CurrentAndTargetText = Label(host, "CurrentAndMaxValue_Txt", r, TopLeft, new Vector2(150f, 92f), new Vector2(280f, 26f),
            20f, TextAlign.Left, "", Palette.PanelBorder);

        control.RewardImage = Icon(host, "Coin_Img", r, new Vector2(1f, 0f), new Vector2(-108f, 32f), 34f, UiStyle.CoinIcon());
        control.RewardText = Label(host, "CoinReward_Txt", r, new Vector2(1f, 0f), new Vector2(-52f, 32f), new Vector2(80f, 30f), 24f,
            TextAlign.Left, "", Palette.CoinGold, outlined: true);
        var claim = Button(host, RewardButtonName, r, new Vector2(1f, 0f), new Vector2(-76f, 80f), new Vector2(136f, 46f), primary: true,
            caption: "CLAIM", fontSize: 24f);
        // A row cannot be claimed until other code enables this button through
        // control.RewardButton.
        claim.Interactable = false;
        control.RewardButton = claim;
        // Keeps the template itself from showing up as an empty mission.
        row.SetActive(false);
        return row;
    }
}
