using System.Text;
using Engine.UI;
using Tesk.Resources;

namespace Tesk.UI;

/// <summary>
/// Shows emoji in texts whose fonts lack them: each becomes a blank with a picture from the emoji sheet over it.
/// </summary>
public sealed class EmojiManager : BundleUser
{
    public const char emSpace = '\u2003';
    public const string bundleName = "emoji";
    public const string DescriptionAsset = "info.bytes";
    public const string SampleAsset = "sample.prefab";

    /// <summary>The lengths of the emoji that are looked for, in UTF-16 units and in this order.</summary>
    private static readonly int[] s_keyLengths = [4, 2, 1];

    private readonly Dictionary<string, Rect> emojiRects = [];

    /// <summary>The picture that is copied for each emoji, held by its upper right corner. All managers share it.</summary>
    public static Transform? sample { get; set; }

    public bool inited { get; private set; }

    /// <param name="nativeObject">A <see cref="Text"/>; anything else is left alone.</param>
    /// <param name="str">The text with its emoji.</param>
    /// <param name="force">Has no effect; scripts pass it.</param>
    public void SetEmojiText(object? nativeObject, string str, bool force = false)
    {
        if (nativeObject is not Text text || text.IsDestroyed)
        {
            return;
        }

        List<PosStringTuple> found = [];
        text.Value = Replace(str, found);
        if (!sample.IsAlive())
        {
            Log.Error("set emoji fail, not find sample");
        }
        else if (found.Count > 0)
        {
            EmojiWorker worker = text.Get<EmojiWorker>() ?? text.Object.Add<EmojiWorker>();
            worker.RegisterInfo(str, text.Value, found);
            worker.StartWork();
        }
        else
        {
            text.Get<EmojiWorker>()?.ClearAll();
        }
    }

    protected override void OnStart()
    {
        Log.Info("test emoji service on start");
        StartRoutine(SetUp());
    }

    protected override void OnDestroy()
    {
        Log.Info("test emoji service on destroy");
        if (sample.IsAlive())
        {
            sample.Object.Destroy();
        }

        sample = null;
        base.OnDestroy();
    }

    private static T Loaded<T>(ArchiveAsyncOperation? load, string name)
        where T : Asset =>
        load?.archive as T ?? throw new InvalidDataException($"The bundle \"{bundleName}\" has no usable \"{name}\".");

    private IEnumerator SetUp()
    {
        Log.Info($"test emoji service try init {inited}, sample {sample}");
        yield return Acquire(bundleName);

        ArchiveAsyncOperation? load = ArchiveManager.Instance?.LoadAssetAsync(bundleName, DescriptionAsset);
        yield return load;
        EmojiDescription.Read(Loaded<DataAsset>(load, DescriptionAsset).Text, emojiRects);

        if (!sample.IsAlive())
        {
            load = ArchiveManager.Instance?.LoadAssetAsync(bundleName, SampleAsset);
            yield return load;
            SceneObject copy = Loaded<Template>(load, SampleAsset).Instantiate(Transform);
            copy.Name = "emoji_sample";
            sample = copy.Transform;
        }

        inited = true;
    }

    private string Replace(ReadOnlySpan<char> rest, List<PosStringTuple> found)
    {
        var replaced = new StringBuilder(rest.Length);
        while (!rest.IsEmpty)
        {
            PosStringTuple? match = MatchAtStart(rest, replaced.Length);
            if (match is not null)
            {
                found.Add(match);
                replaced.Append(emSpace);
            }
            else if (!IsVariationSelector(rest[0]))
            {
                replaced.Append(rest[0]);
            }

            rest = rest[(match?.emoji.Length ?? 1)..];
        }

        return replaced.ToString();

        static bool IsVariationSelector(char unit) => unit is >= '\uFE00' and <= '\uFE0F';
    }

    private PosStringTuple? MatchAtStart(ReadOnlySpan<char> text, int pos)
    {
        var known = emojiRects.GetAlternateLookup<ReadOnlySpan<char>>();
        foreach (int length in s_keyLengths)
        {
            if (length <= text.Length && known.TryGetValue(text[..length], out string? emoji, out Rect uv))
            {
                return new PosStringTuple(pos, emoji, uv);
            }
        }

        return null;
    }

    /// <summary>One replaced emoji: where its placeholder is in the text, and where its picture is on the sheet.</summary>
    public sealed record PosStringTuple(int pos, string emoji, Rect uv)
    {
        public string hex => EmojiWorker.HexString(emoji);
    }
}
