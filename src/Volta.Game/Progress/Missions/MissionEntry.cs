namespace Volta.Game.Progress.Missions;

/// <summary>One mission: its goal, its target and reward, and the progress and claimed flag the game fills in.</summary>
public sealed class MissionEntry
{
    public int Number;
    public string Goal = "";
    public float CurrentValue;
    public float TargetValue = 1f;
    public RewardKind RewardKind;
    public int RewardAmount;
    public bool IsRewarded;

    public float Progress => TargetValue > 0f ? CurrentValue / TargetValue : 0f;

    public bool IsFinished => Progress >= 1f;

    public bool IsClaimable => IsFinished && !IsRewarded;
}
