using Volta.Engine.Rendering;

namespace Volta.Game.Scenes.Art.Hud;

/// <summary>Colours of the hero's status readouts.</summary>
public static class HudColours
{
    /// <summary>Meter background for the forms (picture 0); entry 1 is kept for a future kind; entry 2 for stars and squirrels.</summary>
    public static readonly Color[] PowerTints =
    {
        Color.FromHex("#ff4fa3e6"),
        Color.FromHex("#ffc93ce6"),
        Color.FromHex("#38e1ffe6"),
    };

    public static readonly Color LostHeart = Color.FromHex("#ffffff40");
    public static readonly Color PraiseText = Palette.CoinGold;
    public static readonly Color PraiseOutline = Color.FromHex("#3a1e00");
}
