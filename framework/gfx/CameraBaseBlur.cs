namespace Tesk.Gfx;

/// <summary>A blur in pairs of passes, across and then down, each pair wider than the last.</summary>
public sealed class CameraBaseBlur : Component
{
    public int iterations = 1;
    public float radius = 1f;

    /// <summary>From 0, sharp, to 1.</summary>
    public float interpolation = 1f;

    private Material? _blurMaterial;

    /// <summary>With several iterations <paramref name="src"/> is overwritten. Fewer than one count as one.</summary>
    public void Draw(RenderTexture src, RenderTexture dst)
    {
        RenderTexture spare = RenderTexture.Borrow(src.Width, src.Height);
        _blurMaterial?.SetFloat("_Interpolation", interpolation);
        for (int i = 1, count = Math.Max(1, iterations); i <= count; i++)
        {
            _blurMaterial?.SetFloat("_Radius", i * radius);
            Graphics.Blit(src, spare, _blurMaterial, pass: 0);
            Graphics.Blit(spare, i == count ? dst : src, _blurMaterial, pass: 1);
        }

        spare.Release();
    }

    protected override void OnCreate() => _blurMaterial = BuiltInShaders.NewMaterial("Blur");

    protected override void OnDestroy() => _blurMaterial?.Destroy();
}
