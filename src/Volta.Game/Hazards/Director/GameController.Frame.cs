using Volta.Game.Shared;
using Volta.Engine.Core;
using Volta.Engine.UI;
using Volta.Game.Run;

namespace Volta.Game.Hazards;

public partial class GameController
{
    protected override void Update()
    {
        float dt = DeltaTime;
        timerCreateCoin += dt;
        timerCreateObject += dt;

        TurnPet();
        if (!IsModeMusic) CountSkillButtons(dt);

        if (!IsModeMusic) CoinTick();
        if (isShowLazer) StepLazer(dt);

        if (isOnModeTest) return;

        timerCreateEnemy += dt;
        timerCreateObjectEnemy += dt;
        if (countEnemy >= 1) controlSpeedShowEnemy();
        PatternTick();
    }

    /// <summary>Once the run is over no rush or offer can be taken: their buttons go.</summary>
    protected override void OnRunEnded()
    {
        HideAllButtonSkill();
        if (_hero is not null) _hero.CloseOffer();
        else
        {
            Hide(SkillDieRush500m_Btn);
            Hide(SkillRevive_Btn);
        }
    }

    private void TurnPet()
    {
        if (!mPlayer.Exists() || !pet.Exists()) return;
        bool heroOnLeft = _hero is not null && _hero.isLeft;
        pet!.Transform.LocalRotation = heroOnLeft ? PetTurnLeft : PetTurnRight;
    }

    /// <summary>
    /// While any skill button or the bonus panel is up, fills the shown buttons' images from 0 to 1 over
    /// <see cref="timeMaxShowSkillBtn"/>, then takes the rush buttons and the panel down. The revive and after-death
    /// buttons go by the hero's own countdown; only their images are filled here.
    /// </summary>
    private void CountSkillButtons(float dt)
    {
        bool skill1 = Skill1_Btn.IsShown(), skill2 = Skill2_Btn.IsShown();
        bool dieRush = SkillDieRush500m_Btn.IsShown(), revive = SkillRevive_Btn.IsShown();
        if (!skill1 && !skill2 && !dieRush && !revive && !CenterPerScoreCoinPanel.IsShown())
        {
            // Nothing to count down: the next buttons shown start with full bars.
            timerShowSkillBtn = 0f;
            return;
        }

        timerShowSkillBtn += dt;
        float fill = timerShowSkillBtn / timeMaxShowSkillBtn;
        if (skill1) SetFill(HpSkill1_Img, fill);
        if (skill2) SetFill(HpSkill2_Img, fill);
        if (dieRush) SetFill(HpSkillDieRush500m_Img, fill);
        if (revive) SetFill(HpSkillRevive_Img, fill);

        if (timerShowSkillBtn < timeMaxShowSkillBtn) return;
        HideAllButtonSkill();
        Hide(CenterPerScoreCoinPanel);
        timerShowSkillBtn = 0f;
    }

    private static void SetFill(Image? image, float fill)
    {
        if (image is not null) image.FillAmount = fill;
    }

    private void CoinTick()
    {
        if (timerCreateCoin < timerMaxCreateCoin) return;
        if (countCoin < numberCoin)
        {
            createNewCoin();
            countCoin += 1;
        }
        else if (timerCreateObject >= timerMaxDelayCreateObject)
        {
            StartNextCoinGroup();
        }
        timerCreateCoin = 0f;
    }

    private void StartNextCoinGroup()
    {
        var random = Host.Random;
        timerMaxDelayCreateObject = random.NextFloatInclusive(1.0f, 1.4f);
        countCoin = 0;
        tempZigZagY = 23f;
        numberCoin = random.NextIntInclusive(4, 6);
        switch (AlignCoin)
        {
            case 0:
                AlignCoin = 1;
                numberCoin = 8;
                break;
            case 1:
                AlignCoin = 2;
                break;
            default:
                AlignCoin = 0;
                break;
        }
        timerCreateObject = 0f;
    }

    /// <summary>
    /// One entry per tick while the list lasts. The tick after the last entry draws the next list and spawns nothing,
    /// so the new list's first entry comes one gap later.
    /// </summary>
    private void PatternTick()
    {
        if (timerCreateEnemy < repeatTime) return;
        if (countEnemy < numberEnemy)
        {
            var entry = CurrentList[countEnemy];
            InitEnemyGameByTypeEnemy(entry.TypeEnemy, entry.Direction);
            countEnemy += 1;
        }
        else if (timerCreateObjectEnemy >= timerMaxDelayCreateObjectEnemy)
        {
            var random = Host.Random;
            timerMaxDelayCreateObjectEnemy = random.NextFloatInclusive(repeatTime - 0.8f, repeatTime);
            countEnemy = 0;
            controlSpeedShowEnemy();
            currentListEnemyAI = random.NextIntInclusive(0, 2);
            numberEnemy = CurrentList.Length;
            timerCreateObjectEnemy = 0f;
        }
        timerCreateEnemy = 0f;
    }
}
