using Volta.Engine.Core;
using Volta.Game.Shared;

namespace Volta.Game.Scenes.Loading;

/// <summary>The loading screen. Its class-wide loading type says where it leads and which speed tiers a run uses.</summary>
public partial class LoadingControl : Behaviour
{
    public static TYPE_LOADING currentTypeLoading = TYPE_LOADING.CHOOSE_CHARACTER;

    public static void ResetClassWide() => currentTypeLoading = TYPE_LOADING.CHOOSE_CHARACTER;
}
