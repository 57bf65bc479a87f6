using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Game.Scenes.Art;

namespace Volta.Game.Scenes.Pvp;

/// <summary>
/// A word standing in the world by a hero's body in a match: the rival's name above it, "YOU" under the player's.
/// The label keeps to the body's place and goes when the hero does. The rival's wears its hero's mirror, as a part of
/// the hero would, and the hero turns it each frame so that it still reads left to right on both walls; the player's
/// simply faces the camera.
/// </summary>
public sealed class HeroLabel : Behaviour
{
    public const string RivalLabelName = "NameAI_Txt";
    public const string PlayerLabelName = "PlayerYou_Txt";
    public const string PlayerCaption = "YOU";
    public const float CharacterHeight = 1.3f;

    /// <summary>Above the rival's body, and toward the camera so neither hero covers it.</summary>
    public static readonly Vector3 RivalOffset = new(0f, 3.2f, -4f);

    /// <summary>Under the player's body, so the two words never cover each other when both heroes share a wall.</summary>
    public static readonly Vector3 PlayerOffset = new(0f, -3f, -4f);

    public Transform? Body;
    public Transform? Hero;
    public Vector3 Offset;
    public bool WearsMirror;
    public TextMesh Text { get; private set; } = null!;

    public static HeroLabel ForRival(GameHost host, Transform rival, Transform body)
    {
        var label = Build(host, RivalLabelName, rival, body, Palette.NeonMagenta, RivalOffset, TextAnchor.LowerCenter);
        label.WearsMirror = true;
        label.Follow();
        return label;
    }

    public static HeroLabel ForPlayer(GameHost host, Transform player, Transform body)
    {
        var label = Build(host, PlayerLabelName, player, body, Palette.NeonCyan, PlayerOffset, TextAnchor.UpperCenter);
        label.Text.Text = PlayerCaption;
        label.Text.Billboard = true;
        label.Follow();
        return label;
    }

    private static HeroLabel Build(GameHost host, string name, Transform hero, Transform body, Color colour, Vector3 offset, TextAnchor anchor)
    {
        var obj = host.CreateObject(name);
        var text = obj.AddComponent<TextMesh>();
        text.CharacterSize = CharacterHeight;
        text.Color = colour;
        text.Anchor = anchor;
        var label = obj.AddComponent<HeroLabel>();
        label.Text = text;
        label.Body = body;
        label.Hero = hero;
        label.Offset = offset;
        return label;
    }

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (Body is null || Hero is null || !Body.GameObject.Exists())
        {
            Destroy(GameObject);
            return;
        }
        Transform.Position = Body.Position + Offset;
        if (WearsMirror) Transform.LocalScale = new Vector3(Hero.LocalScale.X < 0f ? -1f : 1f, 1f, 1f);
    }
}
