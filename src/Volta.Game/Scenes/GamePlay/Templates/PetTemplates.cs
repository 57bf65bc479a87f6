using System.Numerics;
using Volta.Engine;
using Volta.Game.Hazards.Pets;
using Volta.Game.Scenes.Art.Pets;

namespace Volta.Game.Scenes.GamePlay.Templates;

/// <summary>One pet template per pet number: its look and the controller that flies it beside the hero.</summary>
public static class PetTemplates
{
    public const string NamePrefix = "PetFly";

    /// <summary>Pets are drawn a little larger than their mesh units so they read beside the hero.</summary>
    public const float Scale = 1.8f;

    public static void AddTo(GameHost host, RunTemplates set)
    {
        for (int pet = 0; pet < PetLooks.Count; pet++)
        {
            var template = host.CreateTemplate(NamePrefix + PetLooks.Names[pet]);
            template.Transform.LocalScale = new Vector3(Scale);
            template.AddComponent<PetFlyController>();
            PetLooks.Build(host, template, pet, asTemplate: true);
            set.Pets.Add(template);
        }
    }
}
