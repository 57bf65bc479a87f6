using Volta.Engine.Core;
using Volta.Engine.Routines;
using Volta.Engine.UI;
using Volta.Game.Shared;

namespace Volta.Game.Scenes.Loading;

/// <summary>
/// The loading screen: it offers an interstitial, waits two seconds, then loads where the session's loading type
/// says in the background, filling the bar as the load goes.
/// </summary>
public partial class LoadingControl : Behaviour
{
    public const float WaitSeconds = 2f;
    public const string LoadingText = "Loading ...";

    public Text? Status;
    public Image? ProcessBar;

    /// <summary>What the label shows; the label takes it on the physics step.</summary>
    public string StatusText = "";

    /// <summary>The scene a loading type leads to; any value outside the four leads to the hub.</summary>
    public static string TargetScene(LoadingKind kind) => kind switch
    {
        LoadingKind.Pvp => SceneNames.Pvp,
        LoadingKind.GamePlay => SceneNames.GamePlay,
        LoadingKind.Music => SceneNames.MainMenuMusic,
        _ => SceneNames.ChooseCharacter,
    };

    protected override void Start()
    {
        Host.Session().Ads?.ShowInterstitial();
        StartRoutine(LoadTarget(), nameof(LoadTarget));
    }

    protected override void FixedUpdate()
    {
        if (Status is not null) Status.Value = StatusText;
    }

    private IEnumerator<Wait?> LoadTarget()
    {
        yield return Wait.Seconds(WaitSeconds);
        var target = TargetScene(Host.Session().LoadingType);
        var load = Host.Scenes.LoadInBackground(target) ?? Host.Scenes.LoadInBackground(SceneNames.ChooseCharacter);
        if (load is null) yield break;
        while (!load.IsDone)
        {
            StatusText = LoadingText;
            if (ProcessBar is not null) ProcessBar.FillAmount = load.Progress;
            yield return null;
        }
    }
}
