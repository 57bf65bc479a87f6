namespace Volta.Game.Music.Visuals;

/// <summary>What kind of material property a band drives.</summary>
public enum MaterialValueKind
{
    Color = 0,
    Float = 1,
}
