using System.ComponentModel;
using System.Diagnostics;
using Trivia.Data.Loading;
using Trivia.Platform.Runtime;
using Trivia.Platform.Storage;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;

namespace Trivia.Services.Account;

/// <summary>Opens a web page in the player's browser.</summary>
public interface IBrowser
{
    /// <summary>False when no browser could be started for the page.</summary>
    bool Open(Uri address);
}

/// <summary>The system browser, through the desktop's own opener.</summary>
public sealed class SystemBrowser : IBrowser
{
    /// <summary>How long the opener may take to report that it found no browser; one still running is taken as opened.</summary>
    static readonly TimeSpan OpenerVerdict = TimeSpan.FromSeconds(1);

    public bool Open(Uri address)
    {
        var start = OperatingSystem.IsWindows() ? new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { ArgumentList = { address.AbsoluteUri } };
        try
        {
            using var opener = Process.Start(start);
            if (opener is null || !opener.WaitForExit(OpenerVerdict) || opener.ExitCode == 0) return true;
            Log.Error($"Could not open {address} in the browser: the opener ended with code {opener.ExitCode}");
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Error($"Could not open {address} in the browser: {e.Message}");
        }
        return false;
    }
}

/// <summary>The pages of the settings screen: where each address setting leads, and opening it.</summary>
public static class WebPages
{
    public static IBrowser Browser(App app) =>
        app.Services.TryGet(out IBrowser browser) ? browser : app.Services.Register<IBrowser>(new SystemBrowser());

    public const string NoBrowserKey = "browser_not_opened";

    /// <summary>
    /// Opens the page an address setting names; one that leads nowhere is logged and opens nothing.
    /// When no browser opens, a toast gives the player the address to visit by hand.
    /// </summary>
    public static void Open(App app, string setting)
    {
        if (Resolve(app, setting) is not { } address || Browser(app).Open(address)) return;
        var shown = address.IsFile ? address.LocalPath : address.AbsoluteUri;
        var text = GameManager.Instance?.GetLocalizedValue(NoBrowserKey) ?? "{0}";
        ToastManager.Instance?.ShowToast(string.Format(text, shown), NoBrowserToastSeconds);
    }

    /// <summary>Long enough to copy an address down.</summary>
    public const float NoBrowserToastSeconds = 6f;

    public static Uri? Resolve(App app, string setting)
    {
        if (Uri.TryCreate(setting, UriKind.Absolute, out var web) && web.Scheme is "http" or "https") return web;
        var package = PackageFolder.For(app);
        if (package.Exists(setting) && package.FullPath(setting) is { } path) return new Uri(path);
        Log.Error($"The page \"{setting}\" is neither a web address nor a page of the app");
        return null;
    }

    public static AccountSettings Settings(App app) => ConfigLoader.Get<AccountSettings>(app);
}
