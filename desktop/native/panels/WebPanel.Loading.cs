/*
 * Brings a page into the panel. Load starts a fetch or takes the given HTML; Update watches the
 * fetch and passes its content to Open. Open has the worker parse the page and run its scripts,
 * and what comes of it returns through a queue that Update empties, so the panel and the game are
 * touched on the main thread. Each load has a number, and Report drops what belongs to an older
 * one. Update must therefore be called regularly, or nothing arrives.
 */
using System.Collections.Concurrent;
using System.Web;
using Engine.UI;

namespace Tesk.Desktop;

internal sealed partial class WebPanel
{
    private const string BlankAddress = "about:blank";
    private const float LoadPatience = 30f;

    /// <summary>Parses pages and runs their scripts, in order and off the main thread.</summary>
    private readonly BackgroundWork _worker = new();

    /// <summary>
    /// The worker adds to this while the main thread takes from it.
    /// </summary>
    private readonly ConcurrentQueue<Action> _results = new();
    /// <summary>
    /// What Reload repeats and what Navigate resolves relative addresses against. Null HTML means
    /// that the page is fetched from the address.
    /// </summary>
    private (string Url, string? Html) _source = (BlankAddress, "");
    private HttpRequest? _request;
    private double _deadline;

    /// <summary>Counts loads, so that what an abandoned page still says is dropped.</summary>
    private int _load;

    /// <summary>Touched by the worker alone.</summary>
    private WebPage? _page;

    public void Reload() => Load(_source.Url, _source.Html);

    /// <summary>
    /// Ends a fetch. A page already with the worker keeps its load number and still reports.
    /// </summary>
    public void StopLoading()
    {
        _request?.Dispose();
        _request = null;
    }

    /// <summary>Shows <paramref name="html"/> as the page at an address, or without it fetches that address.</summary>
    public void Load(string? url, string? html)
    {
        // The old fetch goes first, or Update would take its answer for the new page. The number
        // must rise before Open, which captures it.
        StopLoading();
        _load++;
        _source = (url ?? BlankAddress, html);
        _answers.Text("WebViewDidStartLoad", _tag);
        Display("", ShowsLoading ? "Loading…" : "");
        _frame.Part<ScrollView>("page").Content!.AnchoredPosition = Vector2.Zero;
        // An empty text is a page of its own; null alone leads to a fetch.
        if (html is null)
        {
            (_request, _deadline) = (HttpRequest.Get(_source.Url).Send(), Time.Real + LoadPatience);
        }
        else
        {
            Open(html);
        }
    }

    public void Evaluate(string script)
    {
        int load = _load;
        _worker.Run(() =>
        {
            // A script may come before any page has been opened; it then runs on a blank one,
            // which is kept for later scripts.
            WebPage page = _page ??= NewPage(load, BlankAddress, "");
            string result = page.Evaluate(script);
            (string title, string text) = (page.Title, page.Text);
            Report(load, () => Display(title, text));
            // Queued without Report, so the game gets its answer even if another page has been
            // loaded meanwhile, while the display above is skipped.
            _results.Enqueue(() => _answers.Json("WebViewDidFinishEvaluatingJS", ("tag", _tag), ("result", result)));
        });
    }

    public void Update()
    {
        // A request that is done counts even when it is past the deadline.
        if (_request is { } request && (request.IsDone || Time.Real > _deadline))
        {
            string? error = request.IsDone ? request.Error : "The server did not answer in time.";
            StopLoading();
            if (error is null)
            {
                Open(WebPage.AsHtml(request.Text, request.GetResponseHeader("Content-Type")));
            }
            else
            {
                Display("The page could not be opened", error);
                _answers.Json("WebViewDidFailLoadWithError", ("tag", _tag), ("url", _source.Url), ("error", error));
            }
        }

        while (_results.TryDequeue(out Action? result))
        {
            Log.Guard(result);
        }
    }

    private void Open(string html)
    {
        (int load, string url) = (_load, _source.Url);
        // The number and address were read before this, on the main thread, as the fields may have
        // changed by the time the worker gets here.
        _worker.Run(() =>
        {
            // Scripts run within this call, so their messages are queued ahead of the finish
            // below. If a script of load 4 navigates, Load makes it 5 first, and the finish of 4
            // is dropped.
            _page = NewPage(load, url, html);
            (string title, string text) = (_page.Title, _page.Text);
            Report(load, () =>
            {
                Display(title, text);
                _answers.Json("WebViewDidFinishLoad", ("tag", _tag), ("url", url));
                if (ShowsWhenLoaded)
                {
                    Show();
                }
            });
        });
    }

    private WebPage NewPage(int load, string url, string html) => new(
        url,
        html,
        body => Report(load, () => _answers.Json("WebViewDidReceiveScriptMessage", ("tag", _tag), ("body", body))),
        target => Report(load, () => Navigate(target)));

    /// <summary>Has the main thread act on a page's word, unless another page has taken its place.</summary>
    private void Report(int load, Action act) => _results.Enqueue(() => (load == _load ? act : null)?.Invoke());

    private void Navigate(string target)
    {
        // A relative target is resolved against the current address; one that cannot be resolved
        // is ignored.
        if (!Uri.TryCreate(_source.Url, UriKind.Absolute, out Uri? page) || !Uri.TryCreate(page, target, out Uri? address))
        {
            return;
        }

        // Checked before the web schemes, so a registered "https" turns such links into messages.
        // Schemes that match neither branch are ignored.
        if (Schemes.Contains(address.Scheme))
        {
            // A value without a name, as in "?flag", has a null key and is left out below.
            // Repeated names share one entry: "a=1&a=2" gives "1,2".
            var query = HttpUtility.ParseQueryString(address.Query);
            _answers.Json("WebViewDidReceiveMessage", ("tag", _tag), ("message-data", new Dictionary<string, object?>
            {
                ["url"] = target,
                ["url-scheme"] = address.Scheme,
                ["host"] = address.Host,
                ["arguments"] = query.AllKeys.OfType<string>().ToDictionary(name => name, name => query[name]),
            }));
        }
        else if (address.Scheme is "http" or "https")
        {
            Load(address.AbsoluteUri, null);
        }
    }
}
