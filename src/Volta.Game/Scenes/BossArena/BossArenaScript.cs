/*
 * Plays a fixed sequence of boss-fight events as one routine. Start launches Timeline, which
 * spawns the first boss, shows a warning line, replaces it with the laser rocket, fires the spiral
 * shots, then brings the second boss and a last shot. Templates has to be set before the routine
 * first runs, since the bosses, rocket and shots come from it.
 */
using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.Routines;
using Volta.Game.Scenes.Art;
using Volta.Game.Scenes.GamePlay.Templates;

namespace Volta.Game.Scenes.BossArena;

/// <summary>Plays the arena's timeline: bosses, a laser strike with its warning line, and spiral shots.</summary>
public sealed class BossArenaScript : Behaviour
{
    public const float GunshipAt = 1.5f;
    public const float LaserWarnAt = 4f;
    public const float LaserX = 7f;
    public const float LaserWarning = 1.5f;
    public static readonly float[] SpiralShotsAt = [8.6f, 10.6f, 12.6f];
    public const float CarrierAt = 16.5f;
    public const float CarrierSpiralAt = 18.5f;

    public RunTemplates? Templates;

    protected override void Start() => StartRoutine(Timeline());

    private IEnumerator<Wait?> Timeline()
    {
        // Without templates the timeline ends here, before anything is spawned.
        if (Templates is null) yield break;
        double start = Clock.Time;
        yield return Wait.Seconds(GunshipAt);
        Host.Instantiate(Templates.Bosses[0]);

        // Measured from start rather than from the previous step, so a late frame does not push
        // later events back. The warning shows at 4 s and, held for 1.5 s, gives way to the rocket
        // at about 5.5 s.
        yield return Wait.Until(() => Clock.Time - start >= LaserWarnAt);
        var line = WarningLine(LaserX);
        yield return Wait.Seconds(LaserWarning);
        Destroy(line.GameObject);
        var lazer = Templates.LaserRocket!;
        // Enters at the top end of the warning line, with the same x and z.
        Host.Instantiate(lazer, new Vector3(LaserX, 32f, -5f), lazer.Transform.LocalRotation);

        foreach (float at in SpiralShotsAt)
        {
            yield return Wait.Until(() => Clock.Time - start >= at);
            Host.Instantiate(Templates.SpiralBullet!);
        }

        yield return Wait.Until(() => Clock.Time - start >= CarrierAt);
        Host.Instantiate(Templates.Bosses[1]);
        yield return Wait.Until(() => Clock.Time - start >= CarrierSpiralAt);
        Host.Instantiate(Templates.SpiralBullet!);
    }

    /// <summary>A thin red line down the shaft where the laser will strike.</summary>
    private LineRenderer WarningLine(float x)
    {
        var obj = Host.CreateObject("LaserWarning");
        var line = obj.AddComponent<LineRenderer>();
        line.PositionCount = 2;
        line.SetPosition(0, new Vector3(x, 32f, -5f));
        line.SetPosition(1, new Vector3(x, -22f, -5f));
        line.Width = 0.18f;
        line.Color = Palette.Danger.WithAlpha(0.8f);
        line.Additive = true;
        return line;
    }
}
