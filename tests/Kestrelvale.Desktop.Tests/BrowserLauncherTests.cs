/*
 * Checks which addresses BrowserLauncher lets through, namely http, https and market ones without
 * a line break, and how it hands an accepted one to the system's opener.
 */
using Kestrelvale.Desktop.Platform;

namespace Kestrelvale.Desktop.Tests;

public class BrowserLauncherTests
{
    [Theory]
    [InlineData("https://example.org/terms", true)]
    [InlineData("http://example.org/privacy?lang=ko", true)]
    [InlineData("market://details?id=com.example.kestrelvale", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("example.org", false)]
    [InlineData("https://example.org/\nrm -rf ~", false)]
    [InlineData("", false)]
    public void Only_web_and_store_addresses_are_opened(string url, bool allowed)
    {
        Assert.Equal(allowed, BrowserLauncher.IsAllowed(url));
    }

    [Fact]
    public void The_address_reaches_the_opener_as_one_argument_without_a_shell()
    {
        // The space must come out as %20, while ; $ ( ) and & stay as they are: with no shell in
        // between, they are plain characters of one argument.
        var info = BrowserLauncher.StartInfo("https://example.org/a b;$(id)&c=1");
        Assert.False(info.UseShellExecute);
        var argument = Assert.Single(info.ArgumentList);
        Assert.Equal("https://example.org/a%20b;$(id)&c=1", argument);
    }
}
