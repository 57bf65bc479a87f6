/*
 * Creates the object that carries the run's SpawnDirector and fills in what the director needs
 * from the scene. Build adds the component, then passes it through GiveTemplates and
 * GiveInterface, which copy references from the template set and the HUD. It then makes the laser
 * warning: a core line on the director's own object, three follower lines on child objects, and a
 * sound source. StopWallEnemies is a separate step for a scene that is already built, and finds
 * the director by its object's name.
 */
using Volta.Engine;
using Volta.Engine.Audio;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.UI;
using Volta.Game.Hazards.Director;
using Volta.Game.Run;
using Volta.Game.Scenes.Art;
using Volta.Game.Scenes.GamePlay.Templates;

namespace Volta.Game.Scenes.GamePlay;

/// <summary>The run's spawn director, with its templates, buttons, the pet list and the laser warning line.</summary>
public static class DirectorBuilder
{
    public const string DirectorName = "GameController";
    public const string LaserHaloName = "LazerHalo";
    public const string LaserGlowName = "LazerGlow";
    public const string LaserHotName = "LazerHot";
    public const string PausePanelName = "PausePanel";
    public const string PauseChildPanelName = "PauseChildPanel";

    /// <summary>The scene's gap between pattern entries before the pacing table takes over.</summary>
    public const float SceneRepeatTime = 2.5f;

    /// <summary>
    /// Puts the scene's director in its test mode with nothing to draw from: no wall enemies come, while coins, items
    /// and its own timers go on. The testers' arenas use it to show one thing at a time.
    /// </summary>
    public static void StopWallEnemies(GameHost host)
    {
        // Call this after Build: when there is no director in the scene yet, it returns without
        // doing anything or reporting it.
        var director = host.Find(DirectorName)?.GetComponent<SpawnDirector>();
        if (director is null) return;
        director.IsTestMode = true;
        // This empties the director's own list; the template set keeps its entries, because
        // GiveTemplates made a copy.
        director.Objects.Clear();
    }

    public static GameObject Build(GameHost host, RunHud hud, RunTemplates templates, Hero hero)
    {
        var obj = host.CreateObject(DirectorName);
        var director = obj.AddComponent<SpawnDirector>();
        // The pause key sits on an object of its own and reaches the director through this
        // reference.
        host.CreateObject("PauseKey").AddComponent<PauseKey>().Director = director;
        director.RepeatTime = SceneRepeatTime;

        GiveTemplates(director, templates);
        GiveInterface(host, director, hud);
        director.LaserLine = WarningLine(obj);
        // The warning line must exist before this call, which passes it to the pulse as its core.
        AddWarningLook(host, obj, director.LaserLine);
        director.LaserWarningAudio = WarningSound(obj);
        return obj;
    }

    /// <summary>
    /// Every list is copied, so adding to or clearing one side later does not change the other,
    /// while the templates inside are the same objects. The set must therefore be filled before
    /// Build runs: an entry added to it afterwards never reaches the director.
    /// </summary>
    private static void GiveTemplates(SpawnDirector director, RunTemplates templates)
    {
        director.ListBeeEnemy = new List<GameObject>(templates.Bee);
        director.ListBatLordEnemy = new List<GameObject>(templates.BatLord);
        director.ListFlyEnemy = new List<GameObject>(templates.Fly);
        director.ListShadowEnemy = new List<GameObject>(templates.Shadow);
        director.ListBirdEnemy = new List<GameObject>(templates.Bird);
        director.ListEggEnemy = new List<GameObject>(templates.Egg);
        director.ListTree = new List<GameObject>(templates.Tree);
        director.FlagEmpty = templates.FlagEmpty;
        director.Objects = new List<GameObject>(templates.TestObjects);
        director.ListBoss = new List<GameObject>(templates.Bosses);
        director.ObjectItems = new List<GameObject>(templates.Items);
        director.ItemRocket = templates.ItemRocket;
        director.Coin = templates.Coin;
        director.ListPetFly = new List<GameObject>(templates.Pets);
        director.Skill1Rocket = templates.Skill1Rocket;
        director.Skill2Rocket = templates.Skill2Rocket;
        director.SkillDieRush500m = templates.SkillDieRush500m;
        director.LaserRocket = templates.LaserRocket;
    }

    private static void GiveInterface(GameHost host, SpawnDirector director, RunHud hud)
    {
        director.UiCam = hud.UiCamera;
        director.RunCanvas = hud.Canvas;
        director.Skill1Button = hud.Skill1;
        director.Skill2Button = hud.Skill2;
        director.SkillDieRush500mButton = hud.SkillDieRush500m;
        director.SkillReviveButton = hud.SkillRevive;
        director.HpSkill1Image = hud.HpSkill1;
        director.HpSkill2Image = hud.HpSkill2;
        director.HpSkillDieRush500mImage = hud.HpSkillDieRush500m;
        director.HpSkillReviveImage = hud.HpSkillRevive;
        director.CenterPerScoreCoinPanel = hud.CenterPerScoreCoinPanel;
        // The pause screen belongs to its own builder; it is picked up when it is already in the scene.
        director.PausePanel = host.FindIncludingInactive(PausePanelName);
        // Looked up once, inactive objects included. A panel that is created later is not picked
        // up here and has to be assigned to the director by other means.
        director.PauseChildPanel = host.FindIncludingInactive(PauseChildPanelName);
        // If the pause object has no Button, no listener is added and no error is raised, so the
        // HUD's pause control would do nothing.
        hud.Pause.GetComponent<Button>()?.OnClick.AddListener(director.PressPauseGame);
    }

    /// <summary>The red warning line itself; it starts collapsed at the origin.</summary>
    private static LineRenderer WarningLine(GameObject director)
    {
        var line = director.AddComponent<LineRenderer>();
        line.PositionCount = 2;
        // Both ends at the same point give the line no length, so there is no beam to see until
        // the positions are changed.
        line.SetPosition(0, System.Numerics.Vector3.Zero);
        line.SetPosition(1, System.Numerics.Vector3.Zero);
        line.Color = Palette.Danger;
        line.Width = 0.45f;
        return line;
    }

    /// <summary>
    /// The director is given just the core line, as LaserLine; the pulse gets the core and the
    /// three followers, so it is the one place that knows all four. The followers' alpha rises from
    /// 0.24 for the halo through 0.36 for the glow to 0.9 for the hot line.
    /// </summary>
    private static void AddWarningLook(GameHost host, GameObject director, LineRenderer core)
    {
        var pulse = director.AddComponent<LaserWarningPulse>();
        pulse.Core = core;
        pulse.Halo = FollowerLine(host, director, LaserHaloName, Palette.Danger.WithAlpha(0.24f));
        pulse.Glow = FollowerLine(host, director, LaserGlowName, Palette.Danger.WithAlpha(0.36f));
        pulse.Hot = FollowerLine(host, director, LaserHotName, new Color(1f, 0.82f, 0.78f, 0.9f));
    }

    private static LineRenderer FollowerLine(GameHost host, GameObject director, string name, Color color)
    {
        var line = host.CreateObject(name, director.Transform).AddComponent<LineRenderer>();
        // Like the core, a follower starts with no length. Its width is not set here, unlike the
        // core's 0.45.
        line.PositionCount = 2;
        line.SetPosition(0, System.Numerics.Vector3.Zero);
        line.SetPosition(1, System.Numerics.Vector3.Zero);
        line.Color = color;
        // Additive drawing adds the line's colour to what is behind it, so overlapping followers
        // brighten one another instead of covering the core.
        line.Additive = true;
        return line;
    }

    private static AudioSource WarningSound(GameObject director)
    {
        var source = director.AddComponent<AudioSource>();
        // Takes the laser clip from a newly created sound set. The source is not started here; it
        // is returned for the director to hold as LaserWarningAudio.
        source.Clip = RunSounds.Create().Laser;
        source.Volume = 0.55f;
        return source;
    }
}
