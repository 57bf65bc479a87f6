using System.Numerics;
using Volta.Engine;
using Volta.Engine.Physics;
using Volta.Game.Run;
using Volta.Game.Scenes.Art;
using Volta.Game.Scenes.Art.City;

namespace Volta.Game.Scenes.GamePlay;

/// <summary>
/// The two walls with their scrolling faces and the trigger strips the hero lands in, the city behind them with its
/// moving layers, and the building the hero starts on.
/// </summary>
public static class ShaftBuilder
{
    public const float WallHeight = 140f;

    /// <summary>Texture offset per second along the wall (u runs up the wall): the face slides down with the climb.</summary>
    public const float WallScrollRate = 0.5f;

    public const string LeftTriggerName = "WallTriggerLeft";
    public const string RightTriggerName = "WallTriggerRight";

    /// <summary>Steps per 0.1 s of the far skyline: a slow drift, so the skyline reads as far away.</summary>
    public const float SkylineStep = -0.6f;

    /// <summary>The building starts leaning back a little and tips upright as it sinks.</summary>
    public const float BuildingLean = -4f;

    public static Shaft Build(GameHost host)
    {
        var left = WallArt.BuildWall(host, null, left: true, WallHeight);
        var right = WallArt.BuildWall(host, null, left: false, WallHeight);
        foreach (var wall in new[] { left, right })
        {
            wall.Layer = RunLayers.Wall;
            var scroll = wall.AddComponent<WallTextureScroll>();
            scroll.UvAnimationRate = new Vector2(WallScrollRate, 0f);
        }
        WallTriggerStrip(host, LeftTriggerName, -1f);
        WallTriggerStrip(host, RightTriggerName, 1f);

        var city = CityBackdrop.Build(host, null);
        foreach (var skyline in city.FarSkyline) skyline.AddComponent<FarBackgroundStep>().Speed = SkylineStep;
        foreach (var cloud in city.Clouds) cloud.AddComponent<LoopingBackdropStrip>();
        foreach (var light in city.DriftingLights) light.AddComponent<SkyLightDrift>();

        var building = city.Building.AddComponent<BuildingControl>();
        city.Building.Transform.LocalRotation = Volta.Engine.Mathx.EulerMath.ToQuaternion(BuildingLean, 0f, 0f);

        var glow = ShaftProps.Build(host);
        return new Shaft(left, right, building, glow);
    }

    /// <summary>A tall pass-through strip over the wall's face, where the hero's box lands at the end of a leap.</summary>
    private static void WallTriggerStrip(GameHost host, string name, float side)
    {
        var strip = host.CreateObject(name);
        strip.Layer = RunLayers.Wall;
        strip.Transform.LocalPosition = new Vector3(side * 9.6f, 0f, HeroPlacement.HeroZ);
        var box = strip.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2f, WallHeight, 6f);
        strip.AddComponent<WallTrigger>();
    }
}
