/*
 * Gives the object tags as compile-time constants, so they can also serve as case labels.
 */
namespace Volta.Game.Shared;

/// <summary>Object tags the game matches on.</summary>
public static class Tags
{
    public const string Player = "Player";
    public const string AI = "AI";
    public const string Boss = "Boss";
    public const string BeeEnemy = "BeeEnemy";
    /// <summary>
    /// Starts in lower case, unlike the other tags; C# string equality treats "Enemy" as different.
    /// </summary>
    public const string Enemy = "enemy";
    public const string Coin = "Coin";
    public const string Item = "Item";
    public const string Note = "Note";
    public const string Obstacle = "Obstacle";
}
