using Volta.Game.Progress;
using Volta.Game.Run;
using Volta.Game.Scenes.Loading;

namespace Volta.Game.Shared;

/// <summary>Every class-wide value of the game back at its start value, as at a process start.</summary>
public static class ClassWideValues
{
    public static void ResetAll()
    {
        ConstanceGame.Reset();
        LoadingControl.ResetClassWide();
        player.ResetClassWide();
        MusicModeLinks.ResetClassWide();
        shieldPosition.ResetClassWide();
        staticSpeed.ResetClassWide();
        ScoreDisplay.ResetClassWide();
        distanceDisplayer.ResetClassWide();
        Services.GoogleAdsController.ResetClassWide();
        MainMenuControl.ResetClassWide();
        GameOverControl.ResetClassWide();
    }
}
