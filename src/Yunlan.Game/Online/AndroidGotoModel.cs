namespace Yunlan.Game.Online;

/// <summary>
/// The platform links: the game's store page, the update page and the QQ group. Every link is built from the
/// settings and opened through the device's link opener, and only when it is an http or https address.
/// </summary>
public class AndroidGotoModel : Singleton<AndroidGotoModel>
{
    /// <summary>Page code of the store's update page.</summary>
    public static string update_url => GameSettings.Current.updatePage;
    /// <summary>Store page codes; the first is the game's own page.</summary>
    public static string[] tap => GameSettings.Current.storePages;

    /// <summary>Whether the store application is installed: a desktop has none.</summary>
    public static bool IsHaveApp() => false;

    /// <summary>The game's store page: through the store application when it is there, else its short link.</summary>
    public static void OpenSign()
    {
        if (IsHaveApp()) OpenStoreApp();
        else WebLinks.Open(ShortLink(tap.Length > 0 ? tap[0] : ""));
    }

    /// <summary>The store's update page.</summary>
    public static void OpenUpDate() => WebLinks.Open(ShortLink(update_url));

    /// <summary>The update prompt's confirm: the store application when it is there, else the update page.</summary>
    public static void OpenStoreForUpdate()
    {
        if (IsHaveApp()) OpenStoreApp();
        else OpenUpDate();
    }

    /// <summary>The QQ group's join link with the configured group key, escaped.</summary>
    public void JoinQQGroup()
    {
        var b = GameSettings.Current.qqGroupLink;
        if (b.Length == 0) { Device.Log.Info("links: no QQ group link configured"); return; }
        WebLinks.Open(b + Uri.EscapeDataString(cfm.qqKey ?? ""));
    }

    private static void OpenStoreApp()
    {
        var link = GameSettings.Current.storeAppLink;
        WebLinks.Open(link.Contains("{0}", StringComparison.Ordinal)
            ? string.Format(CultureInfo.InvariantCulture, link, GameSettings.Current.storeAppId)
            : link);
    }

    private static string ShortLink(string code)
    {
        var b = GameSettings.Current.storeLinkBase;
        return b.Length == 0 || code.Length == 0 ? "" : b + "/" + Uri.EscapeDataString(code);
    }
}

/// <summary>The one door for links: only absolute http or https addresses reach the device's opener.</summary>
public static class WebLinks
{
    /// <summary>An absolute http or https address with a host and no control characters or spaces.</summary>
    public static bool IsWebLink(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Any(c => char.IsControl(c) || c == ' ')) return false;
        return Uri.TryCreate(url, UriKind.Absolute, out var u)
            && (u.Scheme == Uri.UriSchemeHttp || u.Scheme == Uri.UriSchemeHttps)
            && !string.IsNullOrEmpty(u.Host)
            && url.StartsWith(u.Scheme + "://", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>Opens the link when it is a web address; anything else is refused and logged (without the link).</summary>
    public static bool Open(string? url)
    {
        if (string.IsNullOrEmpty(url)) { Device.Log.Info("links: no link configured"); return false; }
        if (!IsWebLink(url)) { Device.Log.Warn("links: not opening a link that is not an http or https address"); return false; }
        return Device.Links.Open(url);
    }
}

/// <summary>The store-link button: opens the game's store page.</summary>
public sealed class TapTapView : Component
{
    public Engine.Widgets.Button? btn;

    protected override void Awake()
    {
        if (btn is not null) btn.OnClick += OnClickTap;
    }

    public void OnClickTap() => AndroidGotoModel.OpenSign();
}
