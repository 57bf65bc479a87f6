/*
 * Sets up a camera, a light, four shapes on a turning parent, a still floor and a canvas with a
 * title. Build creates everything in one pass, using AddShape for each mesh, and keeps no state of
 * its own. After that the motion comes from the Spin component, which turns the turntable and so
 * carries its children round.
 */
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.Scenes;
using Volta.Engine.UI;

namespace Volta.Game.Scenes;

/// <summary>A small turntable of shapes and a title: checks the window, drawing and interface end to end.</summary>
public sealed class DemoScene : ISceneBuilder
{
    public const string SceneName = "Demo";
    public string Name => SceneName;

    public void Build(GameHost host)
    {
        var cam = host.CreateObject("Main Camera");
        cam.Transform.Position = new Vector3(0, 2, -12);
        cam.Transform.LookAt(new Vector3(0, 0.5f, 0));
        cam.AddComponent<Camera>().BackgroundColor = Color.FromHex("#141a33");

        var light = host.CreateObject("Key Light");
        light.Transform.EulerAngles = new Vector3(50, -30, 0);
        light.AddComponent<Light>();

        var turntable = host.CreateObject("Turntable");
        turntable.AddComponent<Spin>();
        AddShape(host, turntable, "Sphere", Primitives.Sphere(1f), new Vector3(-2.5f, 1, 0), Color.FromHex("#38e1ff"));
        AddShape(host, turntable, "Cube", Primitives.Cube(1.6f), new Vector3(2.5f, 1, 0), Color.FromHex("#ff4fa3"));
        AddShape(host, turntable, "Cone", Primitives.Cone(1f, 2f), new Vector3(0, 1, 2.5f), Color.FromHex("#ffc93c"));
        AddShape(host, turntable, "Capsule", Primitives.Capsule(0.6f, 2.4f), new Vector3(0, 1.2f, -2.5f), Color.FromHex("#5ff3ff"));
        // No parent is given, so the floor stays still while the four shapes above circle over it.
        AddShape(host, null, "Floor", Primitives.Plane(14, 14), Vector3.Zero, Color.FromHex("#5b6378"));

        var canvas = host.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var title = host.CreateObject("Title_Txt", canvas.Transform);
        // Anchor and pivot are both the top centre, so the title's upper edge is 80 below the
        // canvas top and its box ends at 170.
        title.AddComponent<UiRect>().Place(new Vector2(0.5f, 0f), new Vector2(0, 80), new Vector2(500, 90), new Vector2(0.5f, 0f));
        var text = title.AddComponent<Text>();
        text.Value = "VOLTA HERO";
        text.FontSize = 64;
        text.Color = Color.FromHex("#ffcf7a");
        text.ShadowColor = new Color(0, 0, 0, 0.6f);
    }

    private static void AddShape(GameHost host, GameObject? parent, string name, Mesh mesh, Vector3 at, Color color)
    {
        var o = host.CreateObject(name, parent?.Transform);
        // The position is relative to the parent when there is one, so a shape 2.5 from the
        // turntable's centre circles at that radius.
        o.Transform.LocalPosition = at;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = new Material(color, name);
    }

    private sealed class Spin : Behaviour
    {
        /// <summary>
        /// Scaling by DeltaTime makes this 30 degrees a second at any frame rate, a full turn in 12
        /// seconds.
        /// </summary>
        protected override void Update() => Transform.Rotate(new Vector3(0, 30f * DeltaTime, 0));
    }
}
