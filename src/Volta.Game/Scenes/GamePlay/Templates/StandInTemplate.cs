using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Physics;
using Volta.Engine.Rendering;

namespace Volta.Game.Scenes.GamePlay.Templates;

/// <summary>A plain box template with a name, a tag and a trigger volume, for groups whose own look is not made yet.</summary>
internal static class StandInTemplate
{
    public static GameObject Make(GameHost host, string name, string tag, Color color)
    {
        var template = host.CreateTemplate(name);
        template.Tag = tag;
        var box = template.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2f, 2f, 2f);
        var renderer = template.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Cube(2f);
        renderer.SharedMaterial = new Material(color, name);
        return template;
    }
}
