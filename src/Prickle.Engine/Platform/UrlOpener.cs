using System.Text.RegularExpressions;
using Prickle.Engine.Core;

namespace Prickle.Engine.Platform;

/// <summary>
/// Opens web and store links in the desktop's browser. Only http and https links and store links
/// of the form "market://details?id=ID" are opened; a desktop has no store app, so a store link
/// opens the store's web page for the same ID. Anything else is refused with a warning. The link
/// is one argument of the desktop's opener, never part of a shell command.
/// </summary>
public sealed partial class UrlOpener
{
    public const string StoreWebPage = "https://play.google.com/store/apps/details?id=";

    private readonly IProcessStarter _starter;
    private readonly EngineLog _log;

    public UrlOpener(IProcessStarter starter, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(starter);
        ArgumentNullException.ThrowIfNull(log);
        _starter = starter;
        _log = log;
    }

    /// <summary>The program that opens links: xdg-open on Linux and the BSDs, open on macOS.</summary>
    public static string Opener => OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    /// <summary>Opens the link; false (with a warning) when it is refused or the opener cannot start.</summary>
    public bool Open(string url)
    {
        if (Resolve(url) is not { } target)
        {
            _log.Warning($"Refused to open the link '{Shorten(url)}': only http, https and market://details?id= store links are opened.");
            return false;
        }
        try
        {
            _starter.Start(Opener, [target]);
            _log.Info($"Opened {target}");
            return true;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or IOException)
        {
            _log.Warning($"The link {target} could not be opened ({Opener}: {e.Message}).");
            return false;
        }
    }

    /// <summary>The address the browser is given for a link, or null for a link that is refused.</summary>
    public static string? Resolve(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Length > 2048) return null;
        // the address parser quietly drops line breaks and tabs, so a link that hides them would open as another one
        if (url.Any(char.IsControl)) return null;
        if (url.StartsWith("market://", StringComparison.OrdinalIgnoreCase))
        {
            var match = StoreLink().Match(url);
            return match.Success ? StoreWebPage + match.Groups["id"].Value : null;
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return null;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return null;
        if (string.IsNullOrEmpty(uri.Host)) return null;
        return uri.AbsoluteUri;
    }

    private static string Shorten(string? url) => url is null ? "" : url.Length <= 120 ? url : url[..120] + "…";

    [GeneratedRegex("^market://details\\?id=(?<id>[A-Za-z][A-Za-z0-9_]*(\\.[A-Za-z0-9_]+)+)$", RegexOptions.CultureInvariant)]
    private static partial Regex StoreLink();
}
