/*
 * Opens alerts and prompts, and sends the player's choice back as a message. The table entries
 * call Show, which opens a dialog, fills in its texts, prepares the fields through AddFields and
 * makes a button for each label. A click passes the label and the typed values to the entry's
 * callback, which sends the answer, and then the dialog closes. _open serves the stacking order,
 * while _prompt and _login hold the latest of their kind.
 */
using Engine.UI;
using Tesk.Utils;

namespace Tesk.Desktop;

/// <summary>Alerts, prompts and toasts. A new dialog lies over those that are still open.</summary>
internal sealed class Dialogs : NativeTable
{
    private const string ButtonKey = "button-pressed";
    private const float FieldSpacing = 70f;
    private const float ButtonSpacing = 16f;

    /// <summary>
    /// Runs from oldest to newest, so the last is on top. Closed dialogs stay listed until the next
    /// Show.
    /// </summary>
    private readonly List<Transform> _open = [];
    private Transform? _prompt;
    private Transform? _login;

    public Dialogs(Answers answers)
    {
        this["showToast"] = (string text, string length) =>
            Panels.Toast(text, length == "LONG" ? Panels.LongToastSeconds : Panels.ShortToastSeconds);
        this["showAlertDialogWithMultipleButtons"] = (string? title, string? message, string buttons, string tag) =>
            Show(title, message, [], buttons,
                (button, _) => answers.Json("AlertDialogClosed", (ButtonKey, button), ("caller", tag)));

        // Only the latest prompt of a kind has a caller to answer, so it takes the earlier one's place.
        this["showSingleFieldPromptDialog"] = (string? title, string? message, string? hint, bool isSecret, string buttons) =>
        {
            // The replaced prompt sends no answer, since only a button click does.
            Panels.Close(_prompt);
            _prompt = Show(title, message, [(hint, isSecret)], buttons, (button, typed) =>
                answers.Json("SingleFieldPromptDialogClosed", (ButtonKey, button), ("input", typed[0])));
        };
        this["showLoginPromptDialog"] =
            (string? title, string? message, string? nameHint, string? passwordHint, string buttons) =>
        {
            Panels.Close(_login);
            _login = Show(title, message, [(nameHint, false), (passwordHint, true)], buttons, (button, typed) =>
                answers.Json("LoginPromptDialogClosed", (ButtonKey, button), ("username", typed[0]), ("password", typed[1])));
        };
    }

    private static InputField[] AddFields(RectangleTransform panel, (string? Hint, bool IsSecret)[] fields)
    {
        // Makes room for the fields: two add 140 to the height, and an alert without fields adds
        // nothing.
        panel.Size += new Vector2(0f, fields.Length * FieldSpacing);
        InputField[] inputs = [.. fields.Select((wanted, index) =>
        {
            // The panel must already hold field0, field1 and so on, as many as are asked for.
            InputField input = panel.Part<InputField>($"field{index}");
            input.IsSecret = wanted.IsSecret;
            input.Transform.Part<Text>("view/placeholder").Value = wanted.Hint ?? "";
            input.Object.SetActive(true);
            return input;
        })];
        inputs.FirstOrDefault()?.BeginEdit();
        return inputs;
    }

    private Transform Show(string? title, string? message, (string? Hint, bool IsSecret)[] fields, string buttonsJson,
        Action<string, string[]> closed)
    {
        // Must come before the sorting order is worked out, or the top entry could be a destroyed
        // dialog.
        _open.RemoveAll(static dialog => dialog.IsDestroyed);
        Transform dialog = Panels.Open("dialog");
        Canvas canvas = dialog.Object.Require<Canvas>();
        // One above the top dialog, so 5 leads to 6; with none open, the canvas keeps its own
        // order.
        canvas.SortingOrder = _open is [.., var top] ? top.Object.Require<Canvas>().SortingOrder + 1 : canvas.SortingOrder;
        _open.Add(dialog);

        RectangleTransform panel = dialog.Part<RectangleTransform>("dimming/panel");
        panel.Part<Text>("title/text").Value = title ?? "";
        panel.Part<Text>("message").Value = message ?? "";
        InputField[] inputs = AddFields(panel, fields);

        // Empty labels and entries that are not strings are dropped, so ["Yes", "", "No"] gives
        // two buttons. If nothing is left, or the JSON is not a list, a single "Ok" keeps the
        // dialog closable.
        string[] labels = [.. (JsonTree.Parse(buttonsJson) as List<object?> ?? []).OfType<string>().Where(label => label != "")
            .DefaultIfEmpty("Ok")];
        RectangleTransform row = panel.Part<RectangleTransform>("buttons");
        for (int i = 0; i < labels.Length; i++)
        {
            string label = labels[i];
            SceneObject button = panel.Require(i == 0 ? "first" : "other").Object.Clone(row);
            var rectangle = (RectangleTransform)button.Transform;
            // Shrinks a button only when its share of the row is too small: 3 labels in a row 600
            // wide allow 600 / 3 - 16 = 184 each.
            rectangle.Size = rectangle.Size.WithX(Math.Min(rectangle.Size.X, row.Rect.Width / labels.Length - ButtonSpacing));
            rectangle.Part<Text>("text").Value = label;
            button.SetActive(true);
            button.Require<Button>().Clicked += () =>
            {
                // The fields are read at the click and before the dialog closes, while they still
                // exist.
                closed(label, Array.ConvertAll(inputs, input => input.Value));
                Panels.Close(dialog);
            };
        }

        return dialog;
    }
}
