using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.UI;
using Volta.Game.Shared;

namespace Volta.Game.Scenes.Legacy;

/// <summary>
/// The logo over the whole screen, fading in fast (its opacity doubles every frame), then the next scene after
/// <see cref="ShowSeconds"/> or at the first tap.
/// </summary>
public sealed class LogoScreen : Behaviour
{
    public const float ShowSeconds = 2f;

    /// <summary>The scene that follows the logo.</summary>
    public string NextScene = SceneNames.LegacyMenu;

    /// <summary>The picture's opacity now; set with the scene (above 0), doubled every frame up to 1.</summary>
    public float Opacity = 0.02f;

    /// <summary>The picture and whatever is drawn on it; each keeps its own colour and takes the opacity.</summary>
    public List<UiElement> Picture = new();

    private readonly List<Color> _colors = new();
    private bool _leaving;

    protected override void Start()
    {
        foreach (var element in Picture) _colors.Add(element.Color);
        Show();
        Invoke(nameof(LoadNext), ShowSeconds);
    }

    protected override void Update()
    {
        Show();
        Opacity = MathF.Min(1f, Opacity * 2f);
        if (TapTarget.TapBegan(Host.Input, out _)) LoadNext();
    }

    public void LoadNext()
    {
        if (_leaving) return;
        _leaving = true;
        Host.Scenes.Load(NextScene);
    }

    private void Show()
    {
        for (int i = 0; i < Picture.Count; i++) Picture[i].Color = _colors[i].WithAlpha(_colors[i].A * Opacity);
    }
}
