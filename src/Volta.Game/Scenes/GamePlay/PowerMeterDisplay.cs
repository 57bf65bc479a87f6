using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.UI;
using Volta.Game.Run;

namespace Volta.Game.Scenes.GamePlay;

/// <summary>Shows the hero's meter materials on the interface, and the meter itself only while a pip is lit.</summary>
public sealed class PowerMeterDisplay : Behaviour
{
    public player? hero;
    public GameObject? body;
    public Image? picture;
    public Panel? background;

    protected override void LateUpdate()
    {
        if (!hero.Exists()) return;
        var h = hero!;
        bool anyLit = false;
        foreach (var pip in h.powerRenderers)
            if (pip is not null && pip.ActiveSelf) anyLit = true;
        body?.SetActive(anyLit);
        if (picture is not null && h.powerMat is not null) picture.Texture = h.powerMat.MainTexture;
        if (background is not null && h.powerUIbackGroundMaterial is { } back) background.Color = back.GetColor(Material.TintColorName);
    }
}
