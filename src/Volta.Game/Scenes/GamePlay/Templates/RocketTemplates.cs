using System.Numerics;
using Volta.Engine;
using Volta.Engine.Audio;
using Volta.Engine.Core;
using Volta.Game.Hazards.Rockets;
using Volta.Game.Run;
using Volta.Game.Scenes.Art;
using Volta.Game.Scenes.Art.Rockets;

namespace Volta.Game.Scenes.GamePlay.Templates;

/// <summary>The three rush rockets: 500 m and 1000 m from a live run, and the death-rush offered at the last heart.</summary>
public static class RocketTemplates
{
    public const string Skill1RocketName = "Skill1Rocket";
    public const string Skill2RocketName = "Skill2Rocket";
    public const string SkillDieRush500mName = "SkillDieRush500m";

    /// <summary>
    /// The carrier flies at the rockets' depth; its model is drawn this far from it, just behind the hero, who keeps its
    /// own depth while it rides.
    /// </summary>
    public static readonly Vector3 ModelOffset = new(0f, -1.2f, HeroPlacement.HeroZ + 1.7f - Hero.RocketZ);

    public static void AddTo(GameHost host, RunTemplates set)
    {
        set.Skill1Rocket = Make(host, Skill1RocketName, RocketDesign.Rush500);
        set.Skill2Rocket = Make(host, Skill2RocketName, RocketDesign.Rush1000);
        set.SkillDieRush500m = Make(host, SkillDieRush500mName, RocketDesign.DeathRush);
    }

    private static GameObject Make(GameHost host, string name, RocketDesign design)
    {
        var template = host.CreateTemplate(name);
        var look = RocketLooks.Build(host, template.Transform, design, ModelOffset);

        var rumble = template.AddComponent<AudioSource>();
        rumble.Clip = RocketSounds.RideLoop();
        rumble.Loop = true;
        rumble.Volume = 0.55f;

        var control = template.AddComponent<SkillRocketControl>();
        control.DistanceText = look.DistanceLabel;
        control.RumbleAudio = rumble;
        control.IgnitionClip = RunSounds.Create().Rocket;
        return template;
    }
}
