using System.ComponentModel;
using System.Diagnostics;
using Trivia.Data.Loading;
using Trivia.Platform.Runtime;
using Trivia.Platform.Storage;

namespace Trivia.Services.Account;

/// <summary>Opens a web page in the player's browser.</summary>
public interface IBrowser
{
    void Open(Uri address);
}

/// <summary>The system browser, through the desktop's own opener.</summary>
public sealed class SystemBrowser : IBrowser
{
    public void Open(Uri address)
    {
        var start = OperatingSystem.IsWindows() ? new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { ArgumentList = { address.AbsoluteUri } };
        try { Process.Start(start)?.Dispose(); }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Error($"Could not open {address} in the browser: {e.Message}");
        }
    }
}

/// <summary>The pages of the settings screen: where each address setting leads, and opening it.</summary>
public static class WebPages
{
    public static IBrowser Browser(App app) =>
        app.Services.TryGet(out IBrowser browser) ? browser : app.Services.Register<IBrowser>(new SystemBrowser());

    /// <summary>Opens the page an address setting names; one that leads nowhere is logged and opens nothing.</summary>
    public static void Open(App app, string setting)
    {
        if (Resolve(app, setting) is { } address) Browser(app).Open(address);
    }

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
