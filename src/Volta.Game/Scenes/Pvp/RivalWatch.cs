using Volta.Engine.Core;
using Volta.Game.Run;

namespace Volta.Game.Scenes.Pvp;

/// <summary>Keeps the figures of a match the report shows: how long the rival has stayed in play, and its hearts.</summary>
public sealed class RivalWatch : Behaviour
{
    public Hero? Rival;

    /// <summary>Game seconds from the start of the match until the rival lost its last heart (or until now, while it has some).</summary>
    public float RivalSeconds { get; private set; }

    public bool HasRivalFallen { get; private set; }

    public int RivalHearts { get; private set; }

    protected override void Update()
    {
        if (HasRivalFallen) return;
        bool inPlay = Rival.Exists() && Rival!.NumberHeartPlayer > 0;
        RivalSeconds = Host.Clock.TimeSinceSceneLoad;
        RivalHearts = inPlay ? Rival!.NumberHeartPlayer : 0;
        if (!inPlay) HasRivalFallen = true;
    }
}
