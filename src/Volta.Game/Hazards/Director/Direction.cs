namespace Volta.Game.Hazards.Director;

/// <summary>Which of a kind's two templates a pattern entry uses: the left one, or the other for the rest.</summary>
public enum Direction
{
    Left = 0,
    Right = 1,
    None = 2,
}
