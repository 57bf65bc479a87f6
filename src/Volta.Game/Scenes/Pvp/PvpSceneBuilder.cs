using Volta.Engine;
using Volta.Engine.Scenes;
using Volta.Game.Run;
using Volta.Game.Scenes.GamePlay;
using Volta.Game.Shared;

namespace Volta.Game.Scenes.Pvp;

/// <summary>
/// The match: the normal run with the player's hero in match mode and the scripted rival beside it on the same walls.
/// The first of the two to fall decides it, and the win or lose panel follows.
/// </summary>
public sealed class PvpSceneBuilder : ISceneBuilder
{
    public const string LaneReachName = "EnemyLaneReach";
    public const string WatchName = "RivalWatch";
    public const string RunCanvasName = "RunCanvas";

    public string Name => SceneNames.Pvp;

    public void Build(GameHost host)
    {
        // Before anything that spawns, so each frame's new enemies reach the rival's lane before either hero looks.
        host.CreateObject(LaneReachName).AddComponent<EnemyLaneReach>();
        new GamePlaySceneBuilder().Build(host);
        var player = host.FindWithTag(Tags.Player)!.GetComponent<Hero>()!;
        player.IsPvpMode = true;
        HeroLabel.ForPlayer(host, player.Transform, player.Transform.Find(HeroClips.SpinPath) ?? player.Transform);
        var rival = RivalBuilder.Build(host, player);
        host.CreateObject(WatchName).AddComponent<RivalWatch>().Rival = rival;
        if (host.Find(RunCanvasName) is { } canvas) RivalHeartsHud.Build(host, canvas.Transform, rival, host.Session().PvpOpponentName);
    }
}
