/*
 * Offers the web view calls by name and passes each to the panel with the given tag. The panels
 * live in a dictionary from their creation until they are destroyed. Update must be called
 * regularly, since it lets the panels finish their fetches and deliver what their pages report.
 */
using System.Text;

namespace Tesk.Desktop;

/// <summary>The web views by tag. A call about one that is gone does nothing.</summary>
internal sealed class WebViews : NativeTable
{
    private readonly Dictionary<string, WebPanel> _panels = [];

    public WebViews(Answers answers)
    {
        this["createNativeWebView"] = (string tag, float x, float y, float w, float h) =>
            _panels[tag] = new WebPanel(tag, new Rect(x, y, w, h), answers);
        // The entry goes before the panel is destroyed, so later calls with the tag find nothing
        // and Update no longer reaches it.
        this["destoryWebViewWithTag"] = (string tag) => (_panels.Remove(tag, out WebPanel? panel) ? panel : null)?.Destroy();
        this["showWebViewWithTag"] = (string tag) => Find(tag)?.Show();
        this["hideWebViewWithTag"] = (string tag) => Find(tag)?.Hide();
        this["reloadWebViewWithTag"] = (string tag) => Find(tag)?.Reload();
        this["stopLoadingWebViewWithTag"] = (string tag) => Find(tag)?.StopLoading();
        // The null HTML tells Load to fetch the address.
        this["loadRequest"] = (string url, string tag) => Find(tag)?.Load(url, null);
        // The base address is not fetched; it is what the page's relative addresses resolve
        // against, and null stands for a blank page.
        this["loadHTMLString"] = (string html, string? baseUrl, string tag) => Find(tag)?.Load(baseUrl, html);
        // Decodes the first count bytes, which may be fewer than the array holds. An encoding name
        // that .NET does not know throws. Content whose type is not HTML is escaped, so its markup
        // shows as text.
        this["loadData"] = (byte[] data, int count, string type, string encoding, string? baseUrl, string tag) =>
            Find(tag)?.Load(baseUrl, WebPage.AsHtml(Encoding.GetEncoding(encoding).GetString(data, 0, count), type));
        this["evaluateJavaScriptFromString"] = (string script, string tag) => Find(tag)?.Evaluate(script);
        this["setFrame"] = (float x, float y, float w, float h, string tag) => Find(tag)?.SetFrame(new Rect(x, y, w, h));
        this["setBackgroundColor"] = (float r, float g, float b, float a, string tag) =>
            Find(tag)?.SetBackground(new Color(r, g, b, a));
        this["setControlType"] = (string type, string tag) => Find(tag)?.SetControls(type);
        this["setCanHide"] = (bool isOn, string tag) => Find(tag)?.SetCanHide(isOn);
        this["setCanBounce"] = (bool isOn, string tag) => Find(tag)?.SetBounces(isOn);
        // Read at the start of a load, so it does not alter one that is under way.
        this["setShowLoadingSpinner"] = (bool isOn, string tag) => Find(tag)?.ShowsLoading = isOn;
        // Read when a page finishes, so it still counts for one that is loading.
        this["setAutoShowWhenLoadComplete"] = (bool isOn, string tag) => Find(tag)?.ShowsWhenLoaded = isOn;
        // Adding a scheme twice, or in another case, changes nothing.
        this["addNewScheme"] = (string scheme, string tag) => Find(tag)?.Schemes.Add(scheme);

        // A page's text always wraps to its frame, and nothing is cached.
        this["setScalesPageToFit"] = (bool isOn, string tag) => { };
        this["clearCache"] = () => { };
    }

    public void Update()
    {
        foreach (WebPanel panel in _panels.Values)
        {
            panel.Update();
        }
    }

    /// <summary>
    /// Null for an unknown tag, which the handlers skip with "?.".
    /// </summary>
    private WebPanel? Find(string tag) => _panels.GetValueOrDefault(tag);
}
