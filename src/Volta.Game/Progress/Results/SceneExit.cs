using Volta.Engine;
using Volta.Game.Shared;

namespace Volta.Game.Progress.Results;

/// <summary>
/// Leaves a run screen for another scene. While that scene is not part of the build, a new run starts instead, so a
/// button never leaves the player stuck on a finished or paused run.
/// </summary>
public static class SceneExit
{
    public const string FallbackScene = SceneNames.GamePlay;

    public static void Load(GameHost host, string scene)
    {
        if (host.Scenes.Load(scene)) return;
        host.Log.Info($"Scene '{scene}' is missing; starting '{FallbackScene}' instead.");
        host.Scenes.Load(FallbackScene);
    }
}
