using Volta.Engine.Core;
using Volta.Engine.Rendering;

namespace Volta.Game.Run;

/// <summary>Fades out while the hero is high in the shaft (above y 9) and back in below, 0.03 per frame.</summary>
public sealed class HighClimbFade : Behaviour
{
    public Material? FadeMaterial;
    public Transform? PlayerTransform;
    public float AlphaCount;

    protected override void Start() => FadeMaterial = GetComponent<MeshRenderer>()?.Material;

    protected override void Update()
    {
        if (FadeMaterial is not null) FadeMaterial.Color = new Color(1, 1, 1, AlphaCount);
        if (PlayerTransform is null || !PlayerTransform.GameObject.Exists()) return;
        if (PlayerTransform.Position.Y > 9f)
        {
            if (AlphaCount > 0.1f) AlphaCount -= 0.03f;
        }
        else if (AlphaCount < 1f) AlphaCount += 0.03f;
    }
}
