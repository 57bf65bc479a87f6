using Volta.Engine.Rendering;

namespace Volta.Game.Scenes.Art.Pickups;

/// <summary>Materials of the coin and the items; vertex colours carry the hues, so most are white.</summary>
public static class PickupMaterials
{
    /// <summary>Polished metal: the gold takes its light from the reflections.</summary>
    public static Material CoinGold()
    {
        var m = new Material(Color.White, "CoinGold") { Metallic = 0.85f, Smoothness = 0.8f };
        m.SetColor(Material.EmissionColorName, Palette.CoinGold * 0.22f);
        return m;
    }

    public static Material Glint() => new(Color.FromHex("#fff6d8"), "CoinGlint") { Additive = true, Unlit = true, DoubleSided = true };

    /// <summary>The see-through ball around an item, tinted by the item's colour.</summary>
    public static Material Orb(Color tint)
    {
        var m = new Material(tint.WithAlpha(0.22f), "ItemOrb") { Transparent = true, Smoothness = 0.95f };
        m.SetColor(Material.EmissionColorName, tint * 0.18f);
        return m;
    }

    public static Material Halo(Color tint) => new(tint * 0.55f, "ItemHalo") { Additive = true, Unlit = true };

    /// <summary>The item's picture inside the ball: lit, with a little glow of its own.</summary>
    public static Material Emblem(Color glow, float metallic = 0.3f)
    {
        var m = new Material(Color.White, "ItemEmblem") { Metallic = metallic, Smoothness = 0.7f };
        m.SetColor(Material.EmissionColorName, glow * 0.3f);
        return m;
    }

    /// <summary>A glassy gem that glows from inside.</summary>
    public static Material Gem()
    {
        var m = new Material(Color.White, "Gem") { Smoothness = 0.95f, Metallic = 0.4f };
        m.SetColor(Material.EmissionColorName, Palette.GemCyan * 0.35f);
        return m;
    }

    /// <summary>The hero's bubble while the gold state lasts.</summary>
    public static Material GoldBubble()
    {
        var m = new Material(Color.FromHex("#ffcf4a").WithAlpha(0.3f), "GoldBubble")
        {
            Transparent = true,
            Metallic = 0.6f,
            Smoothness = 0.95f,
            DoubleSided = true,
        };
        m.SetColor(Material.EmissionColorName, Palette.CoinGold * 0.4f);
        return m;
    }

    /// <summary>The magnet's pull: a faint red-violet swirl.</summary>
    public static Material MagnetField() => new(Color.FromHex("#ff4f7a") * 0.5f, "MagnetField") { Additive = true, Unlit = true, DoubleSided = true };
}
