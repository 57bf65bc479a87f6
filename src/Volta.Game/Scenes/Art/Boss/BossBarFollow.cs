using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.UI;

namespace Volta.Game.Scenes.Art.Boss;

/// <summary>Keeps a boss's health bar on screen just above the boss, wherever the boss flies.</summary>
public sealed class BossBarFollow : Behaviour
{
    public Transform? Boss;
    public UiRect? Bar;
    /// <summary>World offset from the boss's point to the bar's centre.</summary>
    public Vector3 Offset = new(0f, 4.6f, 0f);

    protected override void LateUpdate()
    {
        var camera = Host.Visibility.MainCamera;
        if (camera is null || Boss is null || Bar is null) return;
        var screen = camera.WorldToScreenPoint(Boss.Position + Offset);
        Bar.AnchoredPosition = new Vector2(screen.X, screen.Y);
    }
}
