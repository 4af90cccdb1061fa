/*
 * The test class is itself the IBrowser that Stage provides, so _opened lists just those pages
 * that WebLinks.Open let through.
 */
namespace Pipblade.Game.Tests.Platform;

public sealed class WebLinksTests : IBrowser
{
    private readonly List<string> _opened = [];

    [Fact]
    public void Only_https_addresses_reach_the_browser()
    {
        using var stage = new Stage();
        Stage.Provide<IBrowser>(this);

        foreach (
            var address in new[]
            {
                "/bin/sh",
                "file:///etc/passwd",
                "calc.exe",
                "http://example.org/",
                "https://example.org/",
            }
        )
            WebLinks.Open(address);

        // Paths, a file address and plain http are dropped without an exception, which would have
        // ended the loop early.
        Assert.Equal(["https://example.org/"], _opened);
    }

    void IBrowser.Open(Uri page) => _opened.Add(page.AbsoluteUri);
}
