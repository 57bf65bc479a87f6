using Volta.Game.Shared;
using Volta.Engine.Core;
using Volta.Engine.UI;
using Volta.Game.Run;

namespace Volta.Game.Hazards.Director;

public partial class SpawnDirector
{
    protected override void Update()
    {
        float dt = DeltaTime;
        TimerCreateCoin += dt;
        TimerCreateObject += dt;

        TurnPet();
        if (!IsModeMusic) CountSkillButtons(dt);

        if (!IsModeMusic) CoinTick();
        if (IsShowLaser) StepLaser(dt);

        if (IsTestMode) return;

        TimerCreateEnemy += dt;
        TimerCreateObjectEnemy += dt;
        if (CountEnemy >= 1) ControlSpeedShowEnemy();
        PatternTick();
    }

    /// <summary>Once the run is over no rush or offer can be taken: their buttons go.</summary>
    protected override void OnRunEnded()
    {
        HideAllButtonSkill();
        if (_hero is not null) _hero.CloseOffer();
        else
        {
            Hide(SkillDieRush500mButton);
            Hide(SkillReviveButton);
        }
    }

    private void TurnPet()
    {
        if (!HeroObject.Exists() || !Pet.Exists()) return;
        bool heroOnLeft = _hero is not null && _hero.IsLeft;
        Pet!.Transform.LocalRotation = heroOnLeft ? PetTurnLeft : PetTurnRight;
    }

    /// <summary>
    /// While any skill button or the bonus panel is up, fills the shown buttons' images from 0 to 1 over
    /// <see cref="TimeMaxShowSkillButton"/>, then takes the rush buttons and the panel down. The revive and after-death
    /// buttons go by the hero's own countdown; only their images are filled here.
    /// </summary>
    private void CountSkillButtons(float dt)
    {
        bool skill1 = Skill1Button.IsShown(), skill2 = Skill2Button.IsShown();
        bool dieRush = SkillDieRush500mButton.IsShown(), revive = SkillReviveButton.IsShown();
        if (!skill1 && !skill2 && !dieRush && !revive && !CenterPerScoreCoinPanel.IsShown())
        {
            // Nothing to count down: the next buttons shown start with full bars.
            TimerShowSkillButton = 0f;
            return;
        }

        TimerShowSkillButton += dt;
        float fill = TimerShowSkillButton / TimeMaxShowSkillButton;
        if (skill1) SetFill(HpSkill1Image, fill);
        if (skill2) SetFill(HpSkill2Image, fill);
        if (dieRush) SetFill(HpSkillDieRush500mImage, fill);
        if (revive) SetFill(HpSkillReviveImage, fill);

        if (TimerShowSkillButton < TimeMaxShowSkillButton) return;
        HideAllButtonSkill();
        Hide(CenterPerScoreCoinPanel);
        TimerShowSkillButton = 0f;
    }

    private static void SetFill(Image? image, float fill)
    {
        if (image is not null) image.FillAmount = fill;
    }

    private void CoinTick()
    {
        if (TimerCreateCoin < TimerMaxCreateCoin) return;
        if (CountCoin < NumberCoin)
        {
            CreateNewCoin();
            CountCoin += 1;
        }
        else if (TimerCreateObject >= TimerMaxDelayCreateObject)
        {
            StartNextCoinGroup();
        }
        TimerCreateCoin = 0f;
    }

    private void StartNextCoinGroup()
    {
        var random = Host.Random;
        TimerMaxDelayCreateObject = random.NextFloatInclusive(1.0f, 1.4f);
        CountCoin = 0;
        ZigZagY = 23f;
        NumberCoin = random.NextIntInclusive(4, 6);
        switch (AlignCoin)
        {
            case 0:
                AlignCoin = 1;
                NumberCoin = 8;
                break;
            case 1:
                AlignCoin = 2;
                break;
            default:
                AlignCoin = 0;
                break;
        }
        TimerCreateObject = 0f;
    }

    /// <summary>
    /// One entry per tick while the list lasts. The tick after the last entry draws the next list and spawns nothing,
    /// so the new list's first entry comes one gap later.
    /// </summary>
    private void PatternTick()
    {
        if (TimerCreateEnemy < RepeatTime) return;
        if (CountEnemy < NumberEnemy)
        {
            var entry = CurrentList[CountEnemy];
            InitEnemyGameByTypeEnemy(entry.TypeEnemy, entry.Direction);
            CountEnemy += 1;
        }
        else if (TimerCreateObjectEnemy >= TimerMaxDelayCreateObjectEnemy)
        {
            var random = Host.Random;
            TimerMaxDelayCreateObjectEnemy = random.NextFloatInclusive(RepeatTime - 0.8f, RepeatTime);
            CountEnemy = 0;
            ControlSpeedShowEnemy();
            CurrentPatternList = random.NextIntInclusive(0, 2);
            NumberEnemy = CurrentList.Length;
            TimerCreateObjectEnemy = 0f;
        }
        TimerCreateEnemy = 0f;
    }
}
