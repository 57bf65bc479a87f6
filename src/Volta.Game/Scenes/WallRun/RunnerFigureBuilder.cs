/*
 * Assembles the runner's figure as a tree of joints and gives it the state machine that moves it.
 * Build makes a root, a body joint at hip height, a torso and two legs on the body and two arms on
 * the torso, and hangs meshes on each joint through Part. It then adds RunnerFigure, which finds
 * the joints by name and turns them, and AddStateMachine ties that component's pose methods to the
 * runner's parameters. The stock shapes are shared between figures, while materials and finished
 * meshes are made anew for each.
 */
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Animation;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Game.Hazards.WallRun;
using Volta.Game.Scenes.Art;

namespace Volta.Game.Scenes.WallRun;

/// <summary>
/// The runner's figure: a steel-blue suit with cyan neon stripes and a magenta visor, built from spheres, capsules and
/// boxes in jointed parts (body, torso with head and arms, legs), feet at the origin, facing +z. Its state machine
/// picks one of five poses from the runner's parameters.
/// </summary>
public static class RunnerFigureBuilder
{
    public const string FigureName = "RunnerFigure";

    /// <summary>
    /// These names join the poses to the transitions in AddStateMachine, so both must use the same
    /// constant.
    /// </summary>
    public const string RunState = "Run";
    public const string WallRunState = "WallRun";
    public const string JumpState = "Jump";
    public const string FallState = "Fall";
    public const string RollState = "Roll";

    private static readonly Color Suit = Color.FromHex("#34405e");
    private static readonly Color Plate = Color.FromHex("#9aa4bd");
    private static readonly Color Boot = Color.FromHex("#1e2438");

    private static readonly Mesh Ball = Primitives.Sphere(0.5f, 16, 10);
    private static readonly Mesh Pill = Primitives.Capsule(0.5f, 2f, 14, 4);
    /// <summary>
    /// With a side of one, the scale handed to the mesh builder is the finished size: the pelvis
    /// comes out 0.62 wide and 0.3 tall.
    /// </summary>
    private static readonly Mesh Cube = Primitives.Cube(1f);

    public static GameObject Build(GameHost host, Transform parent)
    {
        // White, because the suit's three colours are given shape by shape and can then share one
        // material; neon and visor carry their colour in the material and use white shapes
        // instead.
        var suit = new Material(Color.White, "RunnerSuit") { Smoothness = 0.45f, Metallic = 0.25f };
        var neon = new Material(Palette.NeonCyan, "RunnerNeon") { Unlit = true };
        var visor = new Material(Palette.NeonMagenta, "RunnerVisor") { Unlit = true };

        var figure = host.CreateObject(FigureName, parent);
        // RunnerFigure looks the joints up by these names and poses nothing if even one is
        // missing, so joints must keep its constants.
        var body = host.CreateObject(RunnerFigure.BodyName, figure.Transform);
        // Only a resting height: every pose sets it again, for instance to dip in a roll. The
        // torso, arm and leg offsets below stay as built, since poses only rotate those joints.
        body.Transform.LocalPosition = new Vector3(0f, RunnerFigure.HipHeight, 0f);
        Part(host, body, "Pelvis", suit, new MeshBuilder()
            .Add(Cube, new Vector3(0, 0, 0), Quaternion.Identity, new Vector3(0.62f, 0.3f, 0.42f), Suit)
            .Add(Cube, new Vector3(0, 0.1f, 0), Quaternion.Identity, new Vector3(0.66f, 0.1f, 0.46f), Plate));

        var torso = host.CreateObject(RunnerFigure.TorsoName, body.Transform);
        torso.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        Part(host, torso, "Chest", suit, new MeshBuilder()
            .Add(Pill, new Vector3(0, 0.5f, 0), Quaternion.Identity, new Vector3(0.78f, 0.4f, 0.52f), Suit)
            .Add(Ball, new Vector3(0, 0.68f, 0.06f), Quaternion.Identity, new Vector3(0.86f, 0.5f, 0.5f), Plate)
            .Add(Pill, new Vector3(0, 1.0f, 0), Quaternion.Identity, new Vector3(0.24f, 0.1f, 0.24f), Suit)
            .Add(Ball, new Vector3(0, 1.28f, 0), Quaternion.Identity, new Vector3(0.6f, 0.64f, 0.62f), Plate)
            .Add(Cube, new Vector3(0, 0.62f, -0.3f), Quaternion.Identity, new Vector3(0.5f, 0.5f, 0.2f), Boot));
        // Kept apart from the chest because a part's renderer takes a single material.
        Part(host, torso, "ChestNeon", neon, new MeshBuilder()
            .Add(Cube, new Vector3(0, 0.55f, 0.29f), Quaternion.Identity, new Vector3(0.08f, 0.42f, 0.04f), Color.White)
            .Add(Cube, new Vector3(0, 1.6f, -0.02f), Quaternion.Identity, new Vector3(0.08f, 0.06f, 0.5f), Color.White));
        Part(host, torso, "Visor", visor, new MeshBuilder()
            .Add(Ball, new Vector3(0, 1.3f, 0.2f), Quaternion.Identity, new Vector3(0.5f, 0.2f, 0.3f), Color.White));

        // Side is -1 for the left and +1 for the right; multiplying x by it mirrors the offsets,
        // so the sleeve stripe at 0.14 lands on the outer face of both arms.
        for (int side = -1; side <= 1; side += 2)
        {
            // Arms hang from the torso and follow its pitch; legs hang from the body and do not.
            var arm = host.CreateObject(side < 0 ? RunnerFigure.LeftArmName : RunnerFigure.RightArmName, torso.Transform);
            arm.Transform.LocalPosition = new Vector3(side * 0.5f, 0.88f, 0f);
            Part(host, arm, "Sleeve", suit, new MeshBuilder()
                .Add(Ball, new Vector3(side * 0.04f, 0f, 0f), Quaternion.Identity, new Vector3(0.34f), Plate)
                .Add(Pill, new Vector3(side * 0.04f, -0.38f, 0f), Quaternion.Identity, new Vector3(0.21f, 0.36f, 0.21f), Suit)
                .Add(Ball, new Vector3(side * 0.04f, -0.8f, 0f), Quaternion.Identity, new Vector3(0.24f), Plate));
            Part(host, arm, "SleeveNeon", neon, new MeshBuilder()
                .Add(Cube, new Vector3(side * 0.14f, -0.4f, 0f), Quaternion.Identity, new Vector3(0.03f, 0.4f, 0.06f), Color.White));

            var leg = host.CreateObject(side < 0 ? RunnerFigure.LeftLegName : RunnerFigure.RightLegName, body.Transform);
            // Puts the soles at the figure's origin: 1.5 hip height - 0.05 here - 1.36 to the
            // boot's middle - 0.1 half its height = -0.01. A change to one of these needs the
            // others adjusted.
            leg.Transform.LocalPosition = new Vector3(side * 0.2f, -0.05f, 0f);
            Part(host, leg, "Trouser", suit, new MeshBuilder()
                .Add(Pill, new Vector3(0, -0.66f, 0), Quaternion.Identity, new Vector3(0.28f, 0.6f, 0.28f), Suit)
                .Add(Ball, new Vector3(0, -0.7f, 0.06f), Quaternion.Identity, new Vector3(0.26f, 0.22f, 0.22f), Plate)
                .Add(Cube, new Vector3(0, -1.36f, 0.07f), Quaternion.Identity, new Vector3(0.3f, 0.2f, 0.46f), Boot));
            Part(host, leg, "TrouserNeon", neon, new MeshBuilder()
                .Add(Cube, new Vector3(side * 0.14f, -0.66f, 0f), Quaternion.Identity, new Vector3(0.03f, 0.6f, 0.06f), Color.White)
                .Add(Cube, new Vector3(0, -1.45f, 0.07f), Quaternion.Identity, new Vector3(0.32f, 0.04f, 0.48f), Color.White));
        }

        // Added after the joints, so they exist by the time its Awake searches for them.
        var poses = figure.AddComponent<RunnerFigure>();
        AddStateMachine(figure, poses);
        return figure;
    }

    /// <summary>Five poses; every transition leaves from any state, and their conditions never hold two at once.</summary>
    private static void AddStateMachine(GameObject figure, RunnerFigure poses)
    {
        var machine = figure.AddComponent<StateMachine>();
        machine.AddPoseState(RunState, poses.PoseRun);
        machine.AddPoseState(WallRunState, poses.PoseWallRun);
        machine.AddPoseState(JumpState, poses.PoseJump);
        machine.AddPoseState(FallState, poses.PoseFall);
        machine.AddPoseState(RollState, poses.PoseRoll);

        // Rolling outranks everything: the other four transitions all require it to be false.
        // Together the five cover every mix of the flags, so exactly one holds at a time; a new
        // state must take its share out of an existing condition.
        machine.AddTransition(null, RollState).WhenBool(RunnerParameters.Rolling, true);
        machine.AddTransition(null, WallRunState).WhenBool(RunnerParameters.Rolling, false)
            .WhenBool(RunnerParameters.WallRunning, true).WhenBool(RunnerParameters.Grounded, false);
        machine.AddTransition(null, JumpState).WhenBool(RunnerParameters.Rolling, false)
            .WhenBool(RunnerParameters.WallRunning, false).WhenBool(RunnerParameters.Grounded, false)
            .WhenBool(RunnerParameters.Jump, true);
        // The remaining airborne case: no roll, no wall and no jump flag, so a jump turns into a
        // fall once that flag clears.
        machine.AddTransition(null, FallState).WhenBool(RunnerParameters.Rolling, false)
            .WhenBool(RunnerParameters.WallRunning, false).WhenBool(RunnerParameters.Grounded, false)
            .WhenBool(RunnerParameters.Jump, false);
        // WallRunning is left out on purpose of the split: if it is true while Grounded is too,
        // the wall-run condition fails and this one holds.
        machine.AddTransition(null, RunState).WhenBool(RunnerParameters.Rolling, false)
            .WhenBool(RunnerParameters.Grounded, true);
    }

    private static void Part(GameHost host, GameObject parent, string name, Material material, MeshBuilder mesh)
    {
        // Left at the joint's own origin, so mesh positions are measured from the joint and the
        // part swings about it; a sleeve built at negative y hangs from the shoulder.
        var part = host.CreateObject(name, parent.Transform);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh.ToMesh(name);
        renderer.SharedMaterial = material;
    }
}
