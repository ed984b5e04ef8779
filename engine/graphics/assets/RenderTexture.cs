namespace Engine;

public enum TargetKind
{
    Color,
    ColorAndDepth,

    /// <summary>Colour and depth with several samples a pixel. It is read by resolving it into another target.</summary>
    AntiAliased,

    /// <summary>Depth alone, read by comparison.</summary>
    ShadowMap,
}

/// <summary>A texture that is drawn into. Its pixels are on the device, with colours multiplied by alpha.</summary>
public sealed class RenderTexture(int width, int height, TargetKind kind = TargetKind.ColorAndDepth) : Texture(
    width, height, hasPixels: false)
{
    public TargetKind Kind => kind;

    /// <summary>Its depth buffer, for a shader to sample: 0 at the near plane and 1 at the far one.</summary>
    public DepthTexture Depth => field ??= new DepthTexture(this);

    /// <summary>One from the pool, with whatever it last held. Give it back with <see cref="Release"/>.</summary>
    public static RenderTexture Borrow(int width, int height, TargetKind kind = TargetKind.Color) =>
        World.System<TargetPool>().Take(width, height, kind);

    public void Release() => World.System<TargetPool>().Give(this);

    /// <summary>What it holds now; transparent when there is no device.</summary>
    public Texture ReadBack() => Graphics.Read(this, Width, Height);

    private sealed class TargetPool : WorldSystem
    {
        /// <summary>A target that goes unused for this many frames is of a size that the window no longer has.</summary>
        private const int IdleFrames = 30;

        private readonly List<(RenderTexture Target, int LastUsed)> _free = [];

        public RenderTexture Take(int width, int height, TargetKind kind)
        {
            for (int i = _free.Count - 1; i >= 0; i--)
            {
                RenderTexture target = _free[i].Target;
                if ((target.Width, target.Height, target.Kind) == (width, height, kind))
                {
                    _free.RemoveAt(i);
                    return target;
                }
            }

            return new RenderTexture(width, height, kind);
        }

        public void Give(RenderTexture target) => _free.Add((target, Time.Frame));

        protected internal override void OnInput()
        {
            for (; _free.Count > 0 && Time.Frame - _free[0].LastUsed > IdleFrames; _free.RemoveAt(0))
            {
                _free[0].Target.DestroyNow();
            }
        }
    }
}

public sealed class DepthTexture(RenderTexture owner) : Texture(owner.Width, owner.Height, hasPixels: false)
{
    public RenderTexture Owner => owner;
}
