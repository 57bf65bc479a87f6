using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Physics;
using Volta.Engine.Rendering;
using Volta.Game.Scenes.Art;

namespace Volta.Game.Scenes.Legacy;

/// <summary>
/// A 3D menu button: a lit slab (gold-orange for the main action, blue otherwise) on a darker frame, its caption in
/// front, and a volume the menu's tap ray finds by the object's name. It swells while held.
/// </summary>
public static class MenuSign
{
    public static readonly Vector3 Size = new(10.5f, 2.3f, 0.8f);

    public static GameObject Build(GameHost host, string name, string caption, Vector3 at, bool primary, Material? face = null)
    {
        var sign = host.CreateObject(name);
        sign.Transform.Position = at;
        var renderer = sign.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Box(Size);
        renderer.SharedMaterial = face ?? Face(primary);
        sign.AddComponent<BoxCollider>().Size = Size;
        sign.AddComponent<PressScaleFeedback>();

        var frame = host.CreateObject(name + "Frame", sign.Transform);
        frame.Transform.LocalPosition = new Vector3(0f, 0f, 0.25f);
        var frameRenderer = frame.AddComponent<MeshRenderer>();
        frameRenderer.Mesh = Primitives.Box(Size + new Vector3(0.5f, 0.5f, 0f));
        frameRenderer.SharedMaterial = new Material(primary ? Palette.ButtonPrimaryOutline : Palette.ButtonSecondaryOutline, "SignFrame");

        var label = host.CreateObject(name + "Caption", sign.Transform);
        label.Transform.LocalPosition = new Vector3(0f, 0f, -Size.Z * 0.5f - 0.05f);
        var text = label.AddComponent<TextMesh>();
        text.Text = caption;
        text.CharacterSize = 1.15f;
        text.Color = Palette.TextWhite;
        return sign;
    }

    public static Material Face(bool primary)
    {
        var color = primary ? Palette.ButtonPrimary : Palette.ButtonSecondary;
        var material = new Material(color, primary ? "SignPrimary" : "SignSecondary") { Smoothness = 0.6f };
        // A little light of its own, as a backlit sign has, so the caption reads even away from the glows.
        material.SetColor(Material.EmissionColorName, color * 0.12f);
        return material;
    }
}
