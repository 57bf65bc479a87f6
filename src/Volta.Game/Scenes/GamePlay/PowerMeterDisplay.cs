using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.UI;
using Volta.Game.Run;

namespace Volta.Game.Scenes.GamePlay;

/// <summary>Shows the hero's meter materials on the interface, and the meter itself only while a pip is lit.</summary>
public sealed class PowerMeterDisplay : Behaviour
{
    public Hero? Hero;
    public GameObject? Body;
    public Image? Picture;
    public Panel? Background;

    protected override void LateUpdate()
    {
        if (!Hero.Exists()) return;
        var h = Hero!;
        bool anyLit = false;
        foreach (var pip in h.PowerRenderers)
            if (pip is not null && pip.ActiveSelf) anyLit = true;
        Body?.SetActive(anyLit);
        if (Picture is not null && h.PowerMaterial is not null) Picture.Texture = h.PowerMaterial.MainTexture;
        if (Background is not null && h.PowerUiBackgroundMaterial is { } back) Background.Color = back.GetColor(Material.TintColorName);
    }
}
