using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Game.Run;
using Volta.Game.Scenes.Art;

namespace Volta.Game.Scenes.Pvp;

/// <summary>
/// The rival's name above its body. The label keeps to the body's place and wears the hero's mirror, as a part of
/// the hero would; the hero turns it each frame so the mirrored label still reads left to right on both walls. It
/// goes when the rival does.
/// </summary>
public sealed class RivalNameLabel : Behaviour
{
    public const string LabelName = "NameAI_Txt";
    public const float CharacterHeight = 1.3f;

    /// <summary>Above the body's middle, and toward the camera so neither hero covers it.</summary>
    public static readonly Vector3 Offset = new(0f, 3.2f, -4f);

    public Transform? Body;
    public Transform? Hero;
    public TextMesh Text { get; private set; } = null!;

    public static RivalNameLabel Build(GameHost host, Hero rival, Transform body)
    {
        var obj = host.CreateObject(LabelName);
        var text = obj.AddComponent<TextMesh>();
        text.CharacterSize = CharacterHeight;
        text.Color = Palette.NeonMagenta;
        text.Anchor = TextAnchor.LowerCenter;
        var label = obj.AddComponent<RivalNameLabel>();
        label.Text = text;
        label.Body = body;
        label.Hero = rival.Transform;
        label.Follow();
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
        Transform.LocalScale = new Vector3(Hero.LocalScale.X < 0f ? -1f : 1f, 1f, 1f);
    }
}
