using Volta.Engine.Core;
using Volta.Engine.UI;

namespace Volta.Game.Scenes.GamePlay;

/// <summary>The run's labels and buttons, as the hero and the counters are wired to them.</summary>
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
    GameObject RevivePanel);
