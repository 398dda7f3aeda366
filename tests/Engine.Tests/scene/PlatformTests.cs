/*
 * Runs Platform.OpenUrl on a subclass that counts calls instead of starting a browser, so each
 * case checks both the answer and whether the address got through.
 */
namespace Frostline.Engine.Tests;

public class PlatformTests
{
    [Theory]
    [InlineData("https://frostline.example/help", true)]
    [InlineData("HTTP://frostline.example", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://frostline.example", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("frostline.example", false)]
    public void OnlyWebAddressesReachTheBrowser(string url, bool opens)
    {
        var platform = new Browsing();
        Assert.Equal(opens, platform.OpenUrl(url));
        Assert.Equal(opens ? 1 : 0, platform.opened);
    }

    private sealed class Browsing : Platform
    {
        public int opened { get; private set; }

        /// <summary>
        /// Answers true, so a false from OpenUrl can only be its own refusal.
        /// </summary>
        protected override bool OpenBrowser(Uri address)
        {
            opened++;
            return true;
        }
    }
}
