/*
 * Checks that NetworkCheck answers from the ServiceContext installed on the host, and that the
 * alert starts hidden and is closed by its own button.
 */
using Volta.Engine;
using Volta.Game.Services;
using Volta.Game.Services.Network;

namespace Volta.Game.Tests.Services;

public class InternetAlertTests
{
    /// <summary>
    /// Both values are run, so an answer that ignores the installed service would fail one of them.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Screens_read_the_installed_reachability(bool reachable)
    {
        var host = GameSetup.CreateHost(new HostOptions { Mute = true });
        host.Services.Set(new ServiceContext { Network = new FixedNetworkReachability(reachable) });
        Assert.Equal(reachable, NetworkCheck.IsReachable(host));
    }

    [Fact]
    public void The_alert_opens_over_the_screen_and_its_button_closes_it()
    {
        var host = GameSetup.CreateHost(new HostOptions { Mute = true });
        var alert = InternetAlertBuilder.Build(host);
        host.StepFrames(1);
        Assert.False(alert.GameObject.ActiveSelf);

        // The alert is built hidden, so it has to be switched on and given a frame before its
        // button is clicked.
        alert.GameObject.SetActive(true);
        host.StepFrames(1);
        Assert.True(host.Ui.Click(host.Find(InternetAlertBuilder.CloseButtonName)!));

        Assert.False(alert.GameObject.ActiveSelf);
    }
}
