using System.Globalization;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.UI;

namespace Volta.Game.Progress.Missions;

/// <summary>One row of the mission list: goal, progress bar and count, reward and the claim button.</summary>
public sealed class MissionRowControl : Component
{
    public const float WaitingRewardOpacity = 0.5f;
    public const float WaitingTextOpacity = 0.8f;

    public Text? GoalText;
    public Image? ProgressImage;
    public Text? CurrentAndTargetText;
    public Text? RewardText;
    public Image? RewardImage;
    public Button? RewardButton;

    /// <summary>Shows <paramref name="mission"/>; a finished one gets a live button that runs <paramref name="claim"/>.</summary>
    public void Show(MissionEntry mission, Texture2D? rewardPicture, Action claim)
    {
        if (RewardImage is not null) RewardImage.Texture = rewardPicture;
        if (GoalText is not null) GoalText.Value = mission.Goal;
        if (ProgressImage is not null) ProgressImage.FillAmount = Math.Clamp(mission.Progress, 0f, 1f);
        if (CurrentAndTargetText is not null) CurrentAndTargetText.Value = Number(mission.CurrentValue) + "/" + Number(mission.TargetValue);
        if (RewardText is not null) RewardText.Value = mission.RewardAmount.ToString("#,0", CultureInfo.InvariantCulture);
        if (RewardButton is null) return;
        RewardButton.OnClick.RemoveAllListeners();
        if (mission.IsFinished)
        {
            RewardButton.Interactable = true;
            SetOpacity(1f, 1f);
            RewardButton.OnClick.AddListener(claim);
        }
        else
        {
            RewardButton.Interactable = false;
            SetOpacity(WaitingRewardOpacity, WaitingTextOpacity);
        }
    }

    /// <summary>After the claim: the button goes dead and the reward dims until the list is built again.</summary>
    public void ShowClaimed()
    {
        if (RewardButton is not null)
        {
            RewardButton.Interactable = false;
            RewardButton.OnClick.RemoveAllListeners();
        }
        SetOpacity(WaitingRewardOpacity, WaitingTextOpacity);
    }

    private void SetOpacity(float picture, float text)
    {
        if (RewardImage is not null) RewardImage.Color = RewardImage.Color.WithAlpha(picture);
        if (RewardText is not null) RewardText.Color = RewardText.Color.WithAlpha(text);
    }

    private static string Number(float value) => value.ToString("0.######", CultureInfo.InvariantCulture);
}
