using System.Globalization;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.UI;
using Volta.Game.Shared;
using Volta.Game.Progress.Notice;

namespace Volta.Game.Progress.Missions;

/// <summary>The mission panel: a row per mission not yet claimed, each finished one with its reward to take once.</summary>
public sealed class MissionControl : Behaviour
{
    public List<MissionEntry> Missions = MissionCatalog.Create();
    public ScrollList? Rows;
    public Text? CoinCashText;
    public Text? GemText;
    public NoticeBadge? MissionBadge;
    /// <summary>Reward pictures: 0 coins, 1 gems.</summary>
    public List<Texture2D?> RewardIcons = new();
    /// <summary>The panel's focus, which starts on the first reward that can be taken.</summary>
    public FocusScope? Focus;

    /// <summary>The missions on show, in row order.</summary>
    public IReadOnlyList<MissionEntry> Listed => _listed;

    private readonly List<MissionEntry> _listed = new();

    protected override void Start() => LoadDataMission();

    /// <summary>Fills in progress and claimed flags and rebuilds the rows.</summary>
    public void LoadDataMission()
    {
        MissionProgress.Fill(Missions, Host.Prefs, Host.DeviceClock);
        _listed.Clear();
        foreach (var mission in Missions)
            if (!mission.IsRewarded) _listed.Add(mission);
        Rows?.Fill(_listed.Count, BindRow);
        if (Focus is not null)
        {
            int first = _listed.FindIndex(m => m.IsClaimable);
            Focus.Main = first >= 0 && Rows is not null ? Rows.GetRow(first).GetComponent<MissionRowControl>()?.RewardButton ?? Focus.Back : Focus.Back;
        }
    }

    private void BindRow(GameObject row, int index)
    {
        var mission = _listed[index];
        var control = row.GetComponent<MissionRowControl>();
        if (control is null) return;
        var picture = (int)mission.RewardKind < RewardIcons.Count ? RewardIcons[(int)mission.RewardKind] : null;
        control.Show(mission, picture, () => Claim(mission, control));
    }

    /// <summary>Takes the reward of <paramref name="mission"/>; a mission already taken or not finished pays nothing.</summary>
    public void Claim(MissionEntry mission, MissionRowControl? row = null)
    {
        int position = Missions.IndexOf(mission);
        if (position < 0 || !mission.IsClaimable) return;
        var prefs = Host.Prefs;
        using (prefs.BeginBatch())
        {
            prefs.SetString(ProgressKeys.MissionSuccess, MissionProgress.WithClaimed(prefs.ReadText(ProgressKeys.MissionSuccess), position));
            mission.IsRewarded = true;
            if (mission.RewardKind == RewardKind.Gem) GiftRewardGem(mission.RewardAmount);
            else GiftRewardCoin(mission.RewardAmount);
        }
        row?.ShowClaimed();
    }

    public void GiftRewardCoin(int coins)
    {
        CoinCashText?.SetNumber(Host.Prefs.Add(ProgressKeys.CoinGame, coins));
        AfterReward();
    }

    public void GiftRewardGem(int gems)
    {
        int balance = Host.Prefs.Add(ProgressKeys.GemGame, gems);
        if (GemText is not null) GemText.Value = "$" + balance.ToString("#,0", CultureInfo.InvariantCulture);
        AfterReward();
    }

    private void AfterReward()
    {
        MissionBadge?.Show(false);
        Host.Session().Hub?.ShowBalances();
    }
}
