using Volta.Engine.Core;

namespace Volta.Game.Services.Network;

/// <summary>The alert shown when a mode that needs the network is chosen without one; its button hides it.</summary>
public sealed class CheckInternetControl : Behaviour
{
    public void PressCloseAlert() => GameObject.SetActive(false);
}
