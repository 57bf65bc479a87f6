using Volta.Engine.Core;
using Volta.Engine.UI;

namespace Volta.Game.Progress.Notice;

/// <summary>A small red dot on a hub button that says something waits there, with an optional count in it.</summary>
public sealed class NoticeBadge : Component
{
    public Text? CountText;

    public bool IsShown => GameObject.ActiveSelf;

    public void Show(bool shown, int count = 0)
    {
        GameObject.SetActive(shown);
        if (CountText is not null) CountText.Value = count > 0 ? count.ToString(System.Globalization.CultureInfo.InvariantCulture) : "!";
    }
}
