/*
 * Sets the stage and adds one HighScoreTable, which reads the board and draws its list, name field
 * and buttons itself in immediate mode.
 */
using Volta.Engine;
using Volta.Engine.Scenes;
using Volta.Game.Shared;

namespace Volta.Game.Scenes.Legacy;

/// <summary>The online high-score table over the night street.</summary>
public sealed class HighScoresScene : ISceneBuilder
{
    public const string TableName = "HighScoreTable";

    public string Name => SceneNames.HighScores;

    public void Build(GameHost host)
    {
        LegacyStage.Build(host);
        host.CreateObject(TableName).AddComponent<HighScoreTable>();
    }
}
