using Volta.Engine.Core;

namespace Volta.Game.Progress.Hub;

/// <summary>
/// The hub. Other scenes set the session's hub opening panel before they load it, so it opens on the view they ask for.
/// </summary>
public partial class MainMenuControl : Behaviour
{
}
