/*
 * Checks that OpenLink hands on only absolute http and https links and reports whether one was
 * opened. The opener is replaced by a recorder, so the return value and the hand-over are checked
 * separately.
 */
using Volta.Engine;
using Volta.Game.Services.Device;

namespace Volta.Game.Tests.Services.Device;

public class DeviceActionsTests
{
    [Theory]
    [InlineData("https://example.org/more", true)]
    [InlineData("http://example.org/more?x=1", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/relative/path", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("xdg-open; rm -rf ~", false)]
    public void OnlyWebLinksReachTheBrowser(string? link, bool opened)
    {
        var host = new GameHost();
        var handed = new List<Uri>();
        var device = DeviceActions.Of(host);
        // Returning true means that a false result from OpenLink comes from the link being
        // refused, not from the opener.
        device.LinkOpener = uri => { handed.Add(uri); return true; };
        Assert.Equal(opened, device.OpenLink(host, link));
        Assert.Equal(opened ? 1 : 0, handed.Count);
    }

    [Fact]
    public void WithoutABrowserALinkIsOnlyLogged()
    {
        var host = new GameHost();
        Assert.False(DeviceActions.Of(host).OpenLink(host, "https://example.org/more"));
        Assert.False(DeviceActions.Of(host).QuitRequested);
    }
}
