/*
 * Brings the hero to zero hearts twice in one run and checks that the second offer does not
 * inherit the fill that the first one had built up over 120 frames.
 */
using Volta.Engine.UI;
using Volta.Game.Progress;
using Volta.Game.Tests.Run;

namespace Volta.Game.Tests.Hazards.Director;

public class OfferFillTests
{
    [Fact]
    public void The_second_offer_starts_with_full_time_on_its_bar()
    {
        var run = new RunScene(p =>
        {
            // The first offer spends the only revive, so the second one has just the rush to show.
            p.SetInt(ProgressKeys.NumberRevive, 1);
            p.SetInt(ProgressKeys.NumberDieRush500m, 1);
        });
        run.StepUntilEntranceEnds();
        run.Step(200);
        run.Hero.NumberHeartPlayer = 0;
        run.Hero.StartLastHeart();
        run.Step(120);
        Assert.True(run.Host.Ui.Click(run.Host.Find("SkillRevive_Btn")!));
        run.Step(120);

        run.Hero.NumberHeartPlayer = 0;
        run.Hero.StartLastHeart();
        run.Step();

        var fill = run.Host.Find("HpSkillDieRush500m_Img")!.GetComponent<Image>()!;
        Assert.True(run.Host.Find("SkillDieRush500m_Btn")!.ActiveSelf);
        Assert.InRange(fill.FillAmount, 0f, 0.02f);
    }
}
