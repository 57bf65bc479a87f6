using Volta.Engine;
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
        glow.RaycastTarget = false;

        var hit = canvasObject.AddComponent<HitFeedback>();
        hit.EdgeGlow = glow;
        hit.HeroModel = hero.Transform.FindDeep(HeroBuilder.ModelHolderName)?.GameObject;

        var kill = canvasObject.AddComponent<KillFeedback>();
        kill.LabelParent = canvasObject.Transform;
        kill.Camera = host.FindWithTag(Camera.MainCameraTag)?.GetComponent<Camera>();
        var dust = hero.GameObject.AddComponent<LandingDust>();
        dust.Clips = hero.GetComponent<Volta.Engine.Animation.ClipPlayer>();
        dust.Puff = BurstBuilder.Make(host, LandingDustDesign.Make());

        foreach (var (part, colours) in KillBurstDesigns.Enemies)
            kill.Bursts.Add((part, BurstBuilder.Make(host, KillBurstDesigns.For(part, colours))));
    }
}
