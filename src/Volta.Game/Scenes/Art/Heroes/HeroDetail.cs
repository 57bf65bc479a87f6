namespace Volta.Game.Scenes.Art.Heroes;

/// <summary>How finely a hero is built: close up in the menus, or at the size a run shows it.</summary>
public enum HeroDetail
{
    Close,
    /// <summary>About a fifth of the window's width: round parts with fewer sides, as finer ones only cost the rasterizer.</summary>
    Run,
}
