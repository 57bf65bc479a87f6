/*
 * Checks the power display's icon row and the animated power meter inside a running scene. The
 * icon tests share Build, which runs the entrance to its end before the display exists; each test
 * then changes the hero and steps frames so that the display can react. The meter test builds its
 * own scene and reads the texture scale and offset that the component writes to its material.
 */
using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Game.Hazards.Forms;
using Volta.Game.Run;

namespace Volta.Game.Tests.Run.Forms;

public class PowerDisplayTests
{
    private static (RunScene Run, PowerDisplayUI Ui, List<GameObject> Icons) Build()
    {
        var run = new RunScene();
        run.StepUntilEntranceEnds();
        var obj = run.Host.CreateObject("PowerDisplay");
        var ui = obj.AddComponent<PowerDisplayUI>();
        var icons = new List<GameObject>();
        // The expected strings hold one digit per form kind, in list order. Icon 2 starts lit, so
        // "001000" afterwards means the display left the row alone.
        for (int i = 0; i < FormKinds.Count; i++)
        {
            var icon = run.Host.CreateObject("Icon" + i, obj.Transform);
            icon.SetActive(i == 2);
            icons.Add(icon);
            ui.ListEnemyPowers.Add(icon);
        }
        return (run, ui, icons);
    }

    private static string Shown(List<GameObject> icons) => string.Concat(icons.Select(i => i.ActiveSelf ? '1' : '0'));

    /// <summary>
    /// BirdEnemy with count 0 moves the light to icon 1, so zero already counts as an open row.
    /// Count -1, an empty kind and an unknown name all leave icon 2 lit.
    /// </summary>
    [Theory]
    [InlineData("", 0, "001000")]
    [InlineData("BirdEnemy", 0, "010000")]
    [InlineData("Egg", 1, "000001")]
    [InlineData("BeeEnemy", -1, "001000")]
    [InlineData("squaril", 0, "001000")]
    public void The_icons_follow_the_kind_being_collected_only_while_a_row_is_counted(string kind, int count, string shown)
    {
        var (run, _, icons) = Build();
        run.Step();
        run.Hero.ComboEnemyName = kind;
        run.Hero.PowerCount = count;
        run.Step();
        Assert.Equal(shown, Shown(icons));
    }

    [Fact]
    public void The_icon_row_goes_with_the_hero()
    {
        var (run, ui, _) = Build();
        run.Step();
        run.Host.Destroy(run.Hero.GameObject);
        run.Step(2);
        Assert.False(ui.GameObject.Exists());
    }

    [Fact]
    public void The_indicator_steps_through_its_sheet_by_game_time_and_its_background_follows_its_own_renderer()
    {
        var run = new RunScene();
        var background = run.Host.CreateObject("Background");
        var backRender = background.AddComponent<MeshRenderer>();
        var obj = run.Host.CreateObject("Indicator");
        obj.AddComponent<MeshRenderer>();
        var indicator = obj.AddComponent<PowerMeterSprite>();
        indicator.SheetMaterial = new Material();
        indicator.Background = background.Transform;
        indicator.BackgroundRenderer = backRender;
        indicator.Fps = 4;
        indicator.TotalCells = 6;
        indicator.RowNumber = 0;

        while (run.Host.Clock.Time < 1.3) run.Step();
        // 1.3 s at 4 cells a second is cell 5 of 6: column 1 of the second row.
        Assert.Equal(new Vector2(0.25f, 0.5f), indicator.SheetMaterial.TextureScale);
        var offset = indicator.SheetMaterial.TextureOffset;
        Assert.Equal(0.25f, offset.X, 4);
        Assert.Equal(0f, offset.Y, 4);
        Assert.True(backRender.Enabled);
        Assert.NotEqual(Vector3.One, background.Transform.LocalScale);

        obj.GetComponent<MeshRenderer>()!.Enabled = false;
        run.Step();
        Assert.False(backRender.Enabled);
    }
}
