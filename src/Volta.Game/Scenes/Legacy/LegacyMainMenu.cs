using Volta.Engine.Core;
using Volta.Engine.Input;
using Volta.Engine.Physics;
using Volta.Engine.Rendering;
using Volta.Game.Progress.Hub;
using Volta.Game.Services.Device;
using Volta.Game.Shared;

namespace Volta.Game.Scenes.Legacy;

/// <summary>
/// The 3D menu: a tap is aimed through <see cref="AimCamera"/> at the menu's objects and acts by the name of the one it
/// hits: "play" opens the hub, "more" opens the more-games link, "wallRun" the wall-run course, "leader" the high-score
/// table, and "exit" (tested apart from the others) quits. Escape quits.
/// </summary>
public sealed class LegacyMainMenu : Behaviour
{
    public const float Reach = 5000f;

    public Camera? AimCamera;

    /// <summary>The more-games link (a setting).</summary>
    public string MoreGamesLink = "";

    public Material? PlayMaterial;
    public Texture2D? PlayTexture;

    /// <summary>The last object a tap hit.</summary>
    public RaycastHit? LastHit { get; private set; }

    protected override void Start()
    {
        if (PlayMaterial is not null) PlayMaterial.MainTexture = PlayTexture;
    }

    protected override void Update()
    {
        if (Host.Input.GetKeyDown(Key.Escape))
        {
            DeviceActions.Of(Host).RequestQuit();
            return;
        }
        if (!TapTarget.TryHit(Host, AimCamera, Reach, out var hit)) return;
        LastHit = hit;
        string name = hit.GameObject.Name;
        Host.Log.Info("hitedname is " + name);
        if (name.Contains("play", StringComparison.Ordinal)) LegacyRoutes.ToHub(Host, MainMenuPanel.Normal);
        else if (name.Contains("more", StringComparison.Ordinal)) DeviceActions.Of(Host).OpenLink(Host, MoreGamesLink);
        else if (name.Contains("wallRun", StringComparison.Ordinal)) Host.Scenes.Load(WallRun.WallRunScene.SceneName);
        else if (name.Contains("leader", StringComparison.Ordinal)) Host.Scenes.Load(SceneNames.HighScores);
        if (name.Contains("exit", StringComparison.Ordinal)) DeviceActions.Of(Host).RequestQuit();
    }
}
