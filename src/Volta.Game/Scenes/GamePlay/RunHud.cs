using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.UI;

namespace Volta.Game.Scenes.GamePlay;

/// <summary>The run's labels and buttons, as the hero, the counters and the spawn director are wired to them.</summary>
public sealed record RunHud(
    GameObject Canvas,
    Text Score,
    Text Distance,
    Text Coins,
    Text Gems,
    Text PerScore,
    Text PerCoin,
    GameObject Skill1,
    GameObject Skill2,
    GameObject Pause,
    GameObject SkillDieRush500m,
    GameObject SkillRevive,
    GameObject RevivePanel)
{
    /// <summary>Countdown fills of the four skill buttons, 0 to 1.</summary>
    public Image? HpSkill1 { get; init; }
    public Image? HpSkill2 { get; init; }
    public Image? HpSkillDieRush500m { get; init; }
    public Image? HpSkillRevive { get; init; }

    /// <summary>The revive panel's revive-by-ad and skip buttons.</summary>
    public GameObject? ReviveAd { get; init; }
    public GameObject? Skip { get; init; }

    /// <summary>The bonus panel shown when the run starts.</summary>
    public GameObject? CenterPerScoreCoinPanel { get; init; }

    public Camera? UiCamera { get; init; }
}
