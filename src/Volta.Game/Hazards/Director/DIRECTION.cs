namespace Volta.Game.Hazards;

/// <summary>Which of a kind's two templates a pattern entry uses: the left one, or the other for the rest.</summary>
public enum DIRECTION
{
    LEFT = 0,
    RIGHT = 1,
    NOTHING = 2,
}
