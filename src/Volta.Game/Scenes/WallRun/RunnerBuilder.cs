using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Physics;
using Volta.Engine.Rendering;
using Volta.Game.Hazards.WallRun;
using Volta.Game.Scenes.Art;
using Volta.Game.Shared;

namespace Volta.Game.Scenes.WallRun;

/// <summary>
/// The runner: an object tagged "Player" on the runner layer with its body, its box (feet at the object's origin),
/// the controller, the jointed figure and the ledge marker, a small sensor gem over its right shoulder whose trigger
/// box is the runner's reach.
/// </summary>
public static class RunnerBuilder
{
    public const string RunnerName = "WallRunner";
    public const string MarkerName = "LedgeSensor";

    /// <summary>The reach the ledge marker feels for ledges in, around the runner's middle.</summary>
    public static readonly Vector3 ReachSize = new(2.2f, 3.6f, 2.4f);

    public static WallRunController Build(GameHost host, Vector3 start)
    {
        var runner = host.CreateObject(RunnerName);
        runner.Tag = Tags.Player;
        runner.Layer = WallRunTags.RunnerLayer;
        runner.Transform.Position = start;
        var body = runner.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        var box = runner.AddComponent<BoxCollider>();
        box.Size = new Vector3(WallRunCourse.RunnerHalfWidth * 2f, WallRunCourse.RunnerHeight, WallRunCourse.RunnerHalfWidth * 2f);
        box.Center = new Vector3(0f, WallRunCourse.RunnerHeight * 0.5f, 0f);
        var controller = runner.AddComponent<WallRunController>();

        var figure = RunnerFigureBuilder.Build(host, runner.Transform);
        figure.Layer = WallRunTags.RunnerLayer;
        BuildMarker(host, runner.Transform);
        return controller;
    }

    private static void BuildMarker(GameHost host, Transform runner)
    {
        var marker = host.CreateObject(MarkerName, runner);
        marker.Layer = WallRunTags.RunnerLayer;
        var offset = new Vector3(0.75f, 3.3f, -0.35f);
        marker.Transform.LocalPosition = offset;
        var renderer = marker.AddComponent<MeshRenderer>();
        renderer.Mesh = GemMesh();
        var trigger = marker.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        // The reach box stays centred on the runner, whatever the gem's place.
        trigger.Center = new Vector3(0f, 1.5f, 0f) - offset;
        trigger.Size = ReachSize;
        var ledges = marker.AddComponent<LedgeMarker>();
        ledges.BaseMaterial = new Material(Color.Lerp(Palette.NeonCyan, Palette.GlassDark, 0.45f), "SensorIdle") { Unlit = true };
        ledges.DetectionMaterial = new Material(Palette.CoinGold, "SensorLedge") { Unlit = true };
        renderer.SharedMaterial = ledges.BaseMaterial;
    }

    /// <summary>An eight-faced gem, 0.4 across.</summary>
    private static Mesh GemMesh()
    {
        var cone = Primitives.Cone(0.2f, 0.25f, 4);
        var quarter = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        var b = new MeshBuilder();
        b.Add(cone, new Vector3(0f, 0.125f, 0f), quarter, Vector3.One, Color.White);
        b.Add(cone, new Vector3(0f, -0.125f, 0f), quarter * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI), Vector3.One, Color.White);
        return b.ToMesh("SensorGem");
    }
}
