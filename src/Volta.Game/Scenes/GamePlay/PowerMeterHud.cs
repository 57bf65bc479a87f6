/*
 * Builds the meter once as nested objects: an outer anchor, a body, a picture on a disc, and three
 * sockets that each hold a pip. It then gives the hero two materials, the kind pictures, the tints
 * and the pips, and leaves a PowerMeterDisplay on the outer object. From there the two share state
 * and make no calls to each other: the display reads the hero's materials and pips in LateUpdate.
 * The RunHud must exist first, because the meter hangs from its canvas.
 */
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.UI;
using Volta.Game.Run;
using Volta.Game.Scenes.Art;
using Volta.Game.Scenes.Art.Hud;

namespace Volta.Game.Scenes.GamePlay;

/// <summary>
/// The power meter under the hearts: a round picture of the kind being counted on a tinted disc, and three pips.
/// The hero sets the picture and tint on its two meter materials and switches the pips; the display shows them.
/// </summary>
public static class PowerMeterHud
{
    public const string MeterName = "PowerMeter";
    public const string BodyName = "PowerMeterBody";
    public const string PipPrefix = "PowerPip";
    public const float PictureSize = 58f;
    public const float PipSize = 26f;

    public static PowerMeterDisplay Build(GameHost host, RunHud hud, Hero hero)
    {
        var meter = host.CreateObject(MeterName, hud.Canvas.Transform);
        meter.AddComponent<UiRect>().Place(new Vector2(1f, 0f), new Vector2(-16f, 202f), new Vector2(170f, 72f));
        var body = host.CreateObject(BodyName, meter.Transform);
        body.AddComponent<UiRect>().Stretch();
        var face = body.AddComponent<Panel>();
        face.Color = UiStyle.PanelFill;
        face.BorderColor = UiStyle.PanelBorder;
        face.BorderWidth = UiStyle.PanelBorderWidth;
        face.CornerRadius = 36f;
        face.RaycastTarget = false;

        var back = host.CreateObject("PowerPictureBack", body.Transform);
        back.AddComponent<UiRect>().Place(new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(PictureSize, PictureSize), new Vector2(0f, 0.5f));
        var disc = back.AddComponent<Panel>();
        disc.CornerRadius = PictureSize / 2f;
        disc.BorderColor = Color.White.WithAlpha(0.85f);
        disc.BorderWidth = 3f;
        disc.RaycastTarget = false;

        var pictureObj = host.CreateObject("PowerPicture", back.Transform);
        pictureObj.AddComponent<UiRect>().Stretch(7f, 7f, 7f, 7f);
        var picture = pictureObj.AddComponent<Image>();
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;

        var pips = new GameObject?[3];
        for (int i = 0; i < pips.Length; i++)
        {
            // An empty socket under each pip shows how many kills are still to go.
            var socket = host.CreateObject("PowerPipSocket" + (i + 1), body.Transform);
            // Sockets start at x = 76 + 30 * i, so at 76, 106 and 136; the last ends at 162,
            // inside the 170 wide body.
            socket.AddComponent<UiRect>().Place(new Vector2(0f, 0.5f), new Vector2(76f + i * (PipSize + 4f), 0f), new Vector2(PipSize, PipSize), new Vector2(0f, 0.5f));
            var hole = socket.AddComponent<Panel>();
            hole.Color = Color.Black.WithAlpha(0.45f);
            hole.BorderColor = Color.White.WithAlpha(0.3f);
            hole.BorderWidth = 2f;
            hole.CornerRadius = PipSize / 2f;
            hole.RaycastTarget = false;

            // The pip is a child of its socket, so switching the pip off leaves the empty socket
            // in view.
            var pip = host.CreateObject(PipPrefix + (i + 1), socket.Transform);
            pip.AddComponent<UiRect>().Stretch();
            var image = pip.AddComponent<Image>();
            image.Texture = HudPictures.Pip();
            image.RaycastTarget = false;
            pips[i] = pip;
        }

        hero.Bird = HudPictures.Bird();
        hero.Shuriken = HudPictures.Shuriken();
        hero.Squirrel = HudPictures.Squirrel();
        hero.PowerMaterial = new Material(Color.White, "PowerPicture") { Unlit = true, Transparent = true, MainTexture = hero.Bird };
        hero.PowerUiBackgroundMaterial = new Material(Color.White, "PowerBackground") { Unlit = true, Transparent = true };
        hero.PowerUiBackgroundMaterial.SetColor(Material.TintColorName, HudColours.PowerTints[0]);
        // A copy, so a change to the hero's list leaves the shared tints alone.
        hero.PowerColor = new List<Color>(HudColours.PowerTints);
        // PowerRenderers must already have a slot for each pip, as this assigns by index and adds
        // nothing.
        for (int i = 0; i < pips.Length; i++) hero.PowerRenderers[i] = pips[i];

        // The display sits on the outer object and not on the body, because it switches the body
        // off while no pip is lit and has to keep running to switch it on again.
        var display = meter.AddComponent<PowerMeterDisplay>();
        display.Hero = hero;
        display.Body = body;
        display.Picture = picture;
        display.Background = disc;
        return display;
    }
}
