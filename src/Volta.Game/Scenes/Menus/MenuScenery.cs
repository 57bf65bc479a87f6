using System.Numerics;
using Volta.Engine;
using Volta.Engine.Audio;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Game.Run;
using Volta.Game.Scenes.Art;
using Volta.Game.Scenes.Art.City;
using Volta.Game.Scenes.GamePlay;

namespace Volta.Game.Scenes.Menus;

/// <summary>
/// What every menu scene stands in front of: the night city seen from the foot of the shaft, its lights, the button
/// click player kept across scenes and the background music.
/// </summary>
public static class MenuScenery
{
    public const string CameraName = "MenuCamera";
    public const string MusicName = "MenuMusic";

    public static readonly Vector3 CameraPosition = new(0f, -4.2f, -52f);
    public const float FieldOfView = 52f;

    public static void Build(GameHost host)
    {
        var cameraObject = host.CreateObject(CameraName);
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.LocalPosition = CameraPosition;
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = FieldOfView;
        camera.NearClipPlane = 0.5f;
        camera.FarClipPlane = 400f;
        camera.BackgroundColor = Palette.SkyTop;

        RunLighting.Build(host, null);
        var city = CityBackdrop.Build(host, null);
        foreach (var cloud in city.Clouds) cloud.AddComponent<LoopingBackdropStrip>();
        foreach (var light in city.DriftingLights) light.AddComponent<SkyLightDrift>();
    }

    /// <summary>The click player: the one kept from an earlier scene, or a new one that is kept from now on.</summary>
    public static AudioSource ClickSound(GameHost host)
    {
        var kept = host.Find(GamePlaySceneBuilder.ClickSoundName)?.GetComponent<AudioSource>();
        if (kept is not null) return kept;
        var obj = host.CreateObject(GamePlaySceneBuilder.ClickSoundName);
        obj.AddComponent<KeepAcrossScenes>();
        var source = obj.AddComponent<AudioSource>();
        source.Clip = RunSounds.Create().Click;
        source.Volume = 0.7f;
        return source;
    }

    /// <summary>A looping music player that starts when enabled; the scene's control enables it when music is on.</summary>
    public static AudioSource Music(GameHost host)
    {
        var obj = host.CreateObject(MusicName);
        var source = obj.AddComponent<AudioSource>();
        source.Clip = MusicTracks.RunTheme();
        source.Volume = 0.45f;
        source.Loop = true;
        source.PlayOnAwake = true;
        source.Enabled = false;
        return source;
    }
}
