namespace Pipblade.Game.Platform.Links;

/// <summary>Opens the links in the game's texts.</summary>
public static class WebLinks
{
    /// <summary>Shows a page in the browser. Anything but an https address is refused: the system would run it.</summary>
    public static void Open(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var page) && page.Scheme == Uri.UriSchemeHttps)
            Stage.Find<IBrowser>()?.Open(page);
        else
            Log.Warning($"The link '{address}' is not an https address.");
    }
}
