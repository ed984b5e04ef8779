namespace Tesk;

/// <summary>
/// The fog of war's grid over a square map: red is what is visible now and green what has been explored. It is renewed a few
/// times a second and handed to <see cref="WarMaskEffect"/> as an old and a new texture to blend between.
/// </summary>
public sealed partial class WarMask : Component
{
    private static readonly List<Revealer> Revealers = [];

    // Any thread may add to these two; each is its own lock.
    private static readonly List<Revealer> Added = [];
    private static readonly List<Revealer> Removed = [];

    /// <summary>Cells along a side.</summary>
    public int textureSize = 128;

    /// <summary>Seconds between updates.</summary>
    public float updateFrequency = 0.25f;
    public float textureBlendTime = 0.5f;
    public int blurIterations = 2;

    private Vector3 _origin;

    // As shown when the blend began; after the last update; the blur's spare; and as last shown, which is what is saved.
    private Color32[] _buffer0 = [];
    private Color32[] _buffer1 = [];
    private Color32[] _buffer2 = [];
    private Color32[] _bufferSave = [];
    private float _nextUpdate;
    private int _screenHeight;
    private State _state;

    public enum State
    {
        Blending,
        UpdateTexture0,
        UpdateTexture1,
    }

    /// <summary>The mask created last, which may be gone.</summary>
    public static WarMask? Instance { get; private set; }

    public int worldSize { get; private set; } = 256;
    public Texture? texture0 { get; private set; }
    public Texture? texture1 { get; private set; }

    /// <summary>From <see cref="texture0"/> at 0 to <see cref="texture1"/> at 1.</summary>
    public float blendFactor { get; private set; }

    private float CellsPerUnit => (float)textureSize / worldSize;

    public static Revealer CreateRevealer()
    {
        var revealer = new Revealer();
        lock (Added)
        {
            Added.Add(revealer);
        }

        return revealer;
    }

    public static void DeleteRevealer(Revealer rev)
    {
        lock (Removed)
        {
            Removed.Add(rev);
        }
    }

    /// <summary>Lays a fresh, unexplored grid over the square that holds the box.</summary>
    public void Init(Bounds bounds)
    {
        int size = Maths.CeilToInt(MathF.Max(bounds.Size.X, bounds.Size.Z));
        worldSize = size > 0 ? size : throw new ArgumentException("The fog of war needs bounds with an area.", nameof(bounds));
        _origin = bounds.Center - new Vector3(worldSize / 2f, 0f, worldSize / 2f);
        int cells = textureSize * textureSize;
        (_buffer0, _buffer1, _buffer2, _bufferSave) =
            (new Color32[cells], new Color32[cells], new Color32[cells], new Color32[cells]);
        UpdateOnce();
    }

    /// <summary>The grid as last shown, as a PNG picture whose bottom row is the lowest z.</summary>
    public byte[] SaveToImage()
    {
        RequireGrid();
        var picture = new Texture(textureSize, textureSize, _bufferSave);
        picture.Destroy();
        return picture.ToPng();
    }

    /// <exception cref="ArgumentException">The picture is damaged or of another size. The grid is then as before.</exception>
    public void LoadFromImage(byte[] data)
    {
        RequireGrid();
        Texture? picture = Texture.Decode(data);
        picture?.Destroy();
        if (picture is null || picture.Width != textureSize || picture.Height != textureSize)
        {
            throw new ArgumentException(
                $"The fog of war needs a PNG or JPEG picture of {textureSize} by {textureSize} pixels.", nameof(data));
        }

        picture.Pixels.CopyTo(_buffer1);
        picture.Pixels.CopyTo(_bufferSave);
        UpdateOnce();
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnUpdate()
    {
        if (_buffer1.Length == 0)
        {
            return;
        }

        blendFactor = textureBlendTime > 0f ? Maths.Clamp01(blendFactor + Time.Delta / textureBlendTime) : 1f;
        if (_state != State.Blending)
        {
            UpdateTexture();
        }
        else if (Time.Now > _nextUpdate)
        {
            _state = State.UpdateTexture0;
            _nextUpdate = Time.Now + updateFrequency;
            UpdateBuffer();
        }
    }

    protected override void OnDestroy() => DestroyTextures();

    private static void Upload(Color32[] buffer, Texture texture)
    {
        buffer.CopyTo(texture.Pixels);
        texture.MarkChanged();
    }

    private void RequireGrid()
    {
        if (_buffer1.Length == 0)
        {
            throw new InvalidOperationException("The fog of war has no grid before Init.");
        }
    }

    private void UpdateOnce()
    {
        UpdateBuffer();
        UpdateTexture();
        _nextUpdate = Time.Now + updateFrequency;
    }

    /// <summary>An update shows over two frames, so that no frame uploads more than one texture.</summary>
    private void UpdateTexture()
    {
        if (Screen.Height != _screenHeight || texture0?.Width != textureSize || texture1 is null)
        {
            _screenHeight = Screen.Height;
            DestroyTextures();
            texture0 = new Texture(textureSize, textureSize, _buffer0) { IsData = true };
            texture1 = new Texture(textureSize, textureSize, _buffer1) { IsData = true };
            _state = State.Blending;
        }
        else if (_state == State.UpdateTexture0)
        {
            Upload(_buffer0, texture0);
            _state = State.UpdateTexture1;
            blendFactor = 0f;
        }
        else if (_state == State.UpdateTexture1)
        {
            _buffer1.CopyTo(_bufferSave);
            Upload(_buffer1, texture1);
            _state = State.Blending;
        }
    }

    private void DestroyTextures()
    {
        texture0?.Destroy();
        texture1?.Destroy();
    }

    /// <summary>A disc of sight, of radius <see cref="outer"/>.</summary>
    public sealed class Revealer
    {
        public bool active;
        public Vector3 pos;
        public float inner;
        public float outer;
    }
}
