using Volta.Engine.Rendering;
using Volta.Game.Progress.Hub;
using Volta.Game.Scenes.Art;

namespace Volta.Game.Services.Ads;

/// <summary>What a house ad shows (its line in at most two rows): one of the game's own heroes, pets or modes, and the hub view its button opens.</summary>
public sealed record HouseAdCreative(string Title, string Line, string BannerLine, string CallToAction, MainMenuPanel Destination, Color Accent,
    int? HeroIndex = null)
{
    public static readonly HouseAdCreative[] All =
    [
        new("NEPTUNE", "Deep blue, teal trident:\nthe fastest climber in the city.", "The fastest climber in town", "MEET THE HEROES", MainMenuPanel.ChooseCharacter,
            Color.FromHex("#1fcab5"), HeroIndex: 4),
        new("JUPITER", "Amber bands and a ring:\nupgrade it for a bigger score bonus.", "Upgrade for a bigger bonus", "MEET THE HEROES", MainMenuPanel.ChooseCharacter,
            Color.FromHex("#ea9540"), HeroIndex: 3),
        new("PETS", "Five small friends fly at your side\nand add their bonus.", "Five friends at your side", "SEE THE PETS", MainMenuPanel.ChoosePet,
            Palette.NeonMagenta),
        new("PVP", "Race another hero up the same walls.\nFirst to fall loses.", "Race a rival up the walls", "PLAY PVP", MainMenuPanel.PowerUp,
            Palette.NeonCyan),
        new("MUSIC MODE", "Climb to your own songs:\nnotes line the walls with the bass.", "Climb to your own songs", "PICK A SONG", MainMenuPanel.PowerUp,
            Palette.CoinGold),
    ];
}
