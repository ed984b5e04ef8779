using Engine.UI;

namespace Tesk.UI;

/// <summary>Keeps a copy of the emoji sample over each placeholder of the text on its object.</summary>
public sealed class EmojiWorker : Component
{
    /// <summary>The font size at which the sample is shown unscaled.</summary>
    public const float SampleFontSize = 20f;

    private readonly List<SceneObject> emojiResList = [];
    private Routine? _task;
    private string _text = "";
    private string _origionText = "";

    /// <summary>The text whose pictures are in place.</summary>
    private string _lastOrigionText = "";
    private List<EmojiManager.PosStringTuple> _replaceOnes = [];

    public static string HexString(string str) => "0x" + string.Concat(str.Select(unit => $" {(int)unit:x2}"));

    public void RegisterInfo(string origionText, string text, List<EmojiManager.PosStringTuple> list) =>
        (_origionText, _text, _replaceOnes) = (origionText, text, list);

    public void StartWork()
    {
        if (_lastOrigionText != _origionText && Object.ActiveInHierarchy)
        {
            ClearWork();
            _task = StartRoutine(PlaceAll());
        }
    }

    public void ClearAll()
    {
        ClearWork();
        RegisterInfo("", "", []);
    }

    protected override void OnEnable() => StartWork();

    protected override void OnDestroy() => ClearWork();

    private void ClearWork()
    {
        _task?.Stop();
        Clear();
    }

    private void Clear()
    {
        foreach (SceneObject picture in emojiResList)
        {
            if (picture.IsAlive())
            {
                // Destruction waits for the end of the frame, and the new text must not be drawn under old pictures.
                picture.SetActive(false);
                picture.Destroy();
            }
        }

        emojiResList.Clear();
        _lastOrigionText = "";
    }

    private IEnumerator PlaceAll()
    {
        // The layout has yet to give the text its rectangle.
        yield return null;
        if (!EmojiManager.sample.IsAlive() || Get<Text>() is not { } text || text.Value != _text)
        {
            yield break;
        }

        foreach (EmojiManager.PosStringTuple emoji in _replaceOnes)
        {
            if (text.TryGetCharacterBox(emoji.pos, out Rect box))
            {
                Place(EmojiManager.sample, box, emoji.uv);
            }
        }

        _lastOrigionText = _origionText;
    }

    // The box is as high as the font size in force there, so pictures shrink with a text that shrinks to fit.
    private void Place(Transform sample, Rect box, Rect uv)
    {
        Log.Info($"test emoji service instancial sample {sample}");
        SceneObject picture = sample.Object.Clone(Transform);
        picture.Transform.LocalScale = new Vector2(box.Height / SampleFontSize).WithZ(1f);
        picture.Transform.LocalPosition = box.Max.WithZ(0f);
        picture.Require<RawImage>().UvRect = uv;
        emojiResList.Add(picture);
    }
}
