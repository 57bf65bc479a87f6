using Volta.Engine.Core;

namespace Volta.Game.Scenes.Loading;

/// <summary>The loading screen: it leads where the session's loading type says.</summary>
public partial class LoadingControl : Behaviour
{
}
