using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Physics;

namespace Volta.Game.Scenes.Art.Boss;

/// <summary>
/// The laser's burning trail: a column from where the rocket set off up to the rocket's head, with a contact box of
/// the same span. Once the head is past <see cref="FadeFromY"/> the column narrows and goes out over
/// <see cref="FadeTime"/> seconds, and its box goes with it.
/// </summary>
public sealed class LaserBeamTrail : Behaviour
{
    public Transform? Head;
    /// <summary>Child renderers that are stretched over the span; their x and z scale is their width.</summary>
    public Transform? Core;
    public Transform? Glow;
    public float CoreWidth = 0.55f;
    public float GlowWidth = 1.9f;
    public float BoxWidth = 1f;
    public float FadeFromY = 17f;
    public float FadeTime = 0.45f;

    private float _startY;
    private float _fade;
    private BoxCollider? _box;

    protected override void Start()
    {
        _startY = Head?.Position.Y ?? Transform.Position.Y;
        _box = GetComponent<BoxCollider>();
    }

    protected override void LateUpdate()
    {
        if (Head is null) return;
        float top = Head.Position.Y;
        if (top > FadeFromY) _fade += DeltaTime;
        float width = Math.Clamp(1f - _fade / FadeTime, 0f, 1f);
        float flicker = 0.88f + 0.12f * MathF.Sin((float)(Clock.Time * 55.0));
        float length = MathF.Max(0.01f, top - _startY);
        // The column lives in this object's parent frame, which moves with the rocket; place it in world terms.
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, (top + _startY) * 0.5f, p.Z);
        Stretch(Core, CoreWidth * width * flicker, length);
        Stretch(Glow, GlowWidth * width, length);
        var box = _box;
        if (box is not null)
        {
            box.Size = new Vector3(BoxWidth, length, 1.6f);
            box.Enabled = width > 0.3f;
        }
    }

    private static void Stretch(Transform? part, float width, float length)
    {
        if (part is not null) part.LocalScale = new Vector3(width, length, width);
    }
}
