/*
 * Parses HTML with AngleSharp and runs its inline scripts with Jint, to give a title and plain
 * text for display. The constructor does all of this: it parses, sets up the globals, then runs
 * the scripts in page order through Evaluate, so messages and navigation can already be reported
 * before it returns. Scripts work on the document through the delegates passed to Globals. Title
 * and Text are computed from the document at each read, so they show what scripts have changed.
 */
using System.Net;
using System.Text;
using System.Text.RegularExpressions;
using AngleSharp.Dom;
using AngleSharp.Html.Parser;
using Jint;

namespace Tesk.Desktop;

/// <summary>
/// A parsed page and its inline scripts. Scripts run within limits and reach nothing of the program: they can read and write the
/// page's title and texts, set <c>location.href</c>, and call <c>Tesk.postMessage(text)</c>.
/// </summary>
internal sealed partial class WebPage
{
    private const int MostCharacters = 8000;
    /// <summary>
    /// 64 &lt;&lt; 20 is 67,108,864 bytes, or 64 MiB.
    /// </summary>
    private const int MostScriptBytes = 64 << 20;
    private const int DeepestCall = 200;
    private const int ScriptSeconds = 5;

    /// <summary>
    /// Evaluates to a function that the constructor calls once with the delegates. A selector
    /// without a match gives null, as in a browser. Setting the address calls go and leaves href as
    /// it was, since a new address means a new page.
    /// </summary>
    private const string Globals = """
        (function (href, read, write, post, go) {
            const element = selector => read(selector) === null ? null : {
                get textContent() { return read(selector); }, set textContent(text) { write(selector, String(text)); },
                get innerText() { return this.textContent; }, set innerText(text) { this.textContent = text; },
            };
            globalThis.window = globalThis;
            window.Tesk = { postMessage: body => post(typeof body === "string" ? body : JSON.stringify(body)) };
            window.console = { log() {}, warn() {}, error() {} };
            const location = { get href() { return href; }, set href(url) { go(String(url)); } };
            Object.defineProperty(window, "location", { get: () => location, set: url => location.href = url });
            window.document = {
                get title() { return read("title"); }, set title(text) { write("title", String(text)); },
                get body() { return element("body"); },
                querySelector: element,
                getElementById: id => element(`[id=${JSON.stringify(String(id))}]`),
            };
        })
        """;

    private readonly IDocument _document;
    private readonly Jint.Engine _scripts = new(static options => options
        .TimeoutInterval(TimeSpan.FromSeconds(ScriptSeconds)).LimitMemory(MostScriptBytes).LimitRecursion(DeepestCall));

    public WebPage(string url, string html, Action<string> post, Action<string> navigate)
    {
        _document = new HtmlParser().ParseDocument(html);
        // "title" is answered from Title, so a page without one reads as an empty text and not as
        // null.
        Func<string, string?> read = selector => selector == "title" ? Title : _document.QuerySelector(selector)?.TextContent;
        // The arguments must keep the order of the parameters in Globals: href, read, write, post,
        // go.
        _scripts.Invoke(_scripts.Evaluate(Globals), url, read, (Action<string, string>)Write, post, navigate);
        // Scripts with a source address are not fetched, and those of a JSON type hold data. The
        // list is fixed before the first one runs, so a script that replaces the body does not
        // change which others run.
        foreach (IElement script in _document.QuerySelectorAll("script:not([src]):not([type*=json])").ToList())
        {
            Evaluate(script.TextContent);
        }
    }

    public string Title => _document.Title ?? "";

    /// <summary>The words of the page, a paragraph for each block.</summary>
    public string Text
    {
        get
        {
            var text = new StringBuilder();
            foreach (INode node in _document.Body?.Descendants() ?? [])
            {
                // Breaks are added on entering an element, before its words: two paragraphs "One"
                // and "Two" give "\n\nOne\n\nTwo", which ends up as "One", a blank line and "Two".
                text.Append(node switch
                {
                    IText { ParentElement.LocalName: not ("script" or "style" or "template") } words =>
                        Spaces().Replace(words.Data, " "),
                    IElement { LocalName: "p" or "h1" or "h2" or "h3" or "h4" or "ul" or "ol" or "table" or "pre" } => "\n\n",
                    IElement { LocalName: "br" or "div" or "tr" or "section" } => "\n",
                    IElement { LocalName: "li" } => "\n• ",
                    IElement { LocalName: "td" or "th" } => " ",
                    _ => "",
                });
            }

            // Lines are trimmed first, so that those with just spaces become empty and BlankLines
            // can join them.
            string lines = string.Join('\n', text.ToString().Split('\n', StringSplitOptions.TrimEntries));
            string whole = BlankLines().Replace(lines, "\n\n").Trim();
            return whole.Length > MostCharacters ? Platform.SafeTruncateTextWithNum(whole, MostCharacters, true) : whole;
        }
    }

    /// <summary>Content of another type is shown as the text that it is.</summary>
    public static string AsHtml(string content, string? contentType) =>
        contentType?.Contains("html") == false ? WebUtility.HtmlEncode(content).Replace("\n", "<br>") : content;

    /// <summary>The script's value as a text; empty when it has none or fails.</summary>
    public string Evaluate(string script)
    {
        try
        {
            var value = _scripts.Evaluate(script);
            // An undefined value gives an empty text, but a script's null gives "null"; "1 + 1"
            // gives "2".
            return value.IsUndefined() ? "" : value.ToString();
        }
        catch (Exception failure)
        {
            // Failures, a limit that was hit among them, stop here, so the constructor goes on to
            // the next script.
            Log.Warning($"[Native] A page's script failed: {failure.Message}");
            return "";
        }
    }

    /// <summary>
    /// Line breaks in the source count as spaces too, so the breaks in Text come from elements.
    /// </summary>
    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();

    [GeneratedRegex(@"\n{3,}")]
    private static partial Regex BlankLines();

    /// <summary>
    /// A selector without a match is ignored.
    /// </summary>
    private void Write(string selector, string text)
    {
        if (selector == "title")
        {
            _document.Title = text;
        }
        else
        {
            _document.QuerySelector(selector)?.TextContent = text;
        }
    }
}
