/*
 * Builds the small round badge that HubNotices pins to a hub button, with its count label stored
 * on the NoticeBadge component. It is made as a child of the button, so it moves and hides with
 * it.
 */
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.UI;
using Volta.Game.Progress.Notice;
using Volta.Game.Scenes.Art;
using static Volta.Game.Scenes.GamePlay.PanelWidgets;

namespace Volta.Game.Scenes.ChooseCharacter;

/// <summary>A red dot with a count, pinned to the top-right corner of a hub button; hidden until the badge check shows it.</summary>
internal static class NoticeBadgeBuilder
{
    public const float Size = 34f;

    public static NoticeBadge Build(GameHost host, Transform button, string name)
    {
        var obj = host.CreateObject(name, button);
        obj.AddComponent<UiRect>().Place(new Vector2(1f, 0f), new Vector2(-4f, 4f), new Vector2(Size, Size), Middle);
        var dot = obj.AddComponent<Panel>();
        dot.Color = Palette.Danger;
        dot.BorderColor = Palette.TextWhite;
        dot.BorderWidth = 2f;
        // Half of 34 is 17, which rounds the square into a full circle.
        dot.CornerRadius = Size * 0.5f;
        // The dot overlaps the button's corner; without this it could catch presses meant for the
        // button.
        dot.RaycastTarget = false;
        var badge = obj.AddComponent<NoticeBadge>();
        badge.CountText = Label(host, name + "Count_Txt", obj.Transform, Middle, Vector2.Zero, new Vector2(Size, Size), 20f,
            TextAlign.Center, "!", Palette.TextWhite, outlined: true);
        obj.SetActive(false);
        return badge;
    }
}
