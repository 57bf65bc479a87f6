/*
 * Wires up the run's reactions to hits, kills, landings and laser warnings; the components added
 * here do the work later, from run events or their own frame updates. The hero's model holder, the
 * main camera and the spawn director are looked up once, so they have to exist before Build runs.
 * Without a holder or camera the reference stays null and the component skips the part that needs
 * it.
 */
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Audio;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.UI;
using Volta.Game.Run;
using Volta.Game.Scenes.Art.Effects;

namespace Volta.Game.Scenes.GamePlay.Feedback;

/// <summary>The run's hit and kill feedback: its own canvas under the interface, the edge glow and the kill bursts.</summary>
public static class FeedbackBuilder
{
    public const string CanvasName = "FeedbackCanvas";
    public const string EdgeGlowName = "HitEdgeGlow_Img";

    public static void Build(GameHost host, Hero hero)
    {
        var canvasObject = host.CreateObject(CanvasName);
        canvasObject.AddComponent<Canvas>().SortOrder = 5;

        var glowObject = host.CreateObject(EdgeGlowName, canvasObject.Transform);
        glowObject.AddComponent<UiRect>().Stretch();
        var glow = glowObject.AddComponent<Image>();
        glow.Texture = EdgeGlowPicture.Make("HitEdgeGlow");
        // The glow stretches over the whole screen, so as a raycast target it could take taps
        // meant for the run.
        glow.RaycastTarget = false;

        var hit = canvasObject.AddComponent<HitFeedback>();
        hit.EdgeGlow = glow;
        hit.HeroModel = hero.Transform.FindDeep(HeroBuilder.ModelHolderName)?.GameObject;

        var kill = canvasObject.AddComponent<KillFeedback>();
        kill.LabelParent = canvasObject.Transform;
        kill.Label = KillScorePop.MakeTemplate(host);
        // A label lives 0.75 seconds, so kills in quick succession have several on screen at once.
        host.PoolCopies(kill.Label, ready: 4);
        kill.Camera = host.FindWithTag(Camera.MainCameraTag)?.GetComponent<Camera>();
        BuildLaserMarker(host, canvasObject);

        // The dust reads its own Transform as the landing spot, so it has to sit on the hero's
        // object.
        var dust = hero.GameObject.AddComponent<LandingDust>();
        dust.Clips = hero.GetComponent<Volta.Engine.Animation.ClipPlayer>();
        dust.Puff = BurstBuilder.Make(host, LandingDustDesign.Make());
        // A puff a landing and a burst a kill: both are fire-and-forget, so their trees are reused.
        host.PoolCopies(dust.Puff, ready: 2);

        // KillFeedback takes the first part contained in the enemy's name, so this order matters:
        // a part that also occurs inside a longer one has to come after it.
        foreach (var (part, colours) in KillBurstDesigns.Enemies)
        {
            var burst = BurstBuilder.Make(host, KillBurstDesigns.For(part, colours));
            host.PoolCopies(burst, ready: 2);
            kill.Bursts.Add((part, burst));
        }
    }

    public const string LaserSignName = "LaserWarningSign_Img";

    /// <summary>The sign and whine that go with the director's laser warning line.</summary>
    private static void BuildLaserMarker(GameHost host, GameObject canvasObject)
    {
        var director = host.FindObjectOfType<Volta.Game.Hazards.Director.SpawnDirector>();
        // Without a warning line to follow, no sign, marker or whine is created.
        if (director?.LaserLine is null) return;
        var signObject = host.CreateObject(LaserSignName, canvasObject.Transform);
        // The centred pivot makes the position the marker writes each frame the sign's middle. At
        // the pulse's peak half the sign is 32 * 1.15 = 36.8 wide, within the marker's 40 unit
        // side margin.
        signObject.AddComponent<UiRect>().Place(Vector2.Zero, Vector2.Zero, new Vector2(64f, 64f), new Vector2(0.5f, 0.5f));
        var sign = signObject.AddComponent<Image>();
        sign.Texture = WarningSignPicture.Make();
        sign.RaycastTarget = false;

        var marker = canvasObject.AddComponent<LaserWarningMarker>();
        marker.Warning = director.LaserLine;
        marker.Sign = sign;
        marker.Camera = host.FindWithTag(Camera.MainCameraTag)?.GetComponent<Camera>();
        var whine = canvasObject.AddComponent<AudioSource>();
        whine.Clip = SoundSynth.Sweep(380f, 1500f, 1.5f, Waveform.Triangle, attack: 0.2f, decay: 0.1f, volume: 0.35f, name: "LaserWhine");
        whine.Volume = 0.5f;
        marker.Whine = whine;
    }
}
