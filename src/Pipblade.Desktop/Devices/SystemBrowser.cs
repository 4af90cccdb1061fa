/*
 * Passes the page's address to the system's shell, and turns a Win32 failure into a logged
 * warning.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Pipblade.Desktop.Devices;

/// <summary>Hands a page to whichever browser the system prefers.</summary>
internal sealed class SystemBrowser : IBrowser
{
    public void Open(Uri page)
    {
        try
        {
            // Without the shell, the address would be taken for a program's file name.
            Process.Start(new ProcessStartInfo(page.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception error)
        {
            Log.Warning($"No browser could open {page}.", error);
        }
    }
}
