/*
 * Gathers the blend, cull, depth and stencil settings of a draw into one comparable value. Of
 * derives it from a draw call and its material, and Apply sets them without relying on what an
 * earlier state left behind.
 */
using Silk.NET.OpenGL;

namespace Tesk.Desktop;

/// <summary>How a draw meets the picture.</summary>
internal readonly record struct GlState(
    BlendMode Blend, CullMode Cull, bool IsMirrored, bool TestsDepth, bool WritesDepth, StencilUse Stencil, byte StencilMark)
{
    /// <summary>Lets a clear or a copy reach every buffer.</summary>
    public static GlState Open => new(BlendMode.Opaque, CullMode.None, false, false, true, StencilUse.None, 0);

    public static GlState Of(in DrawCall call)
    {
        Material material = call.Material;
        CullMode cull = call.IsFlat ? CullMode.None : material.Cull;
        // A negative determinant, such as -1 for a scale of (-1, 1, 1), reverses the winding.
        // Without culling that makes no difference, so the flag stays false and equal states
        // compare equal.
        bool mirrored = cull != CullMode.None && call.ToWorld.GetDeterminant() < 0f;
        return new(material.Blend, cull, mirrored, material.TestsDepth && !call.IsFlat, material.WritesDepth && !call.IsFlat,
            call.Stencil, call.StencilMark);
    }

    public void Apply(GL gl)
    {
        Switch(gl, EnableCap.Blend, Blend != BlendMode.Opaque);
        // Colours count as premultiplied except under StraightAlpha. Additive leaves the target's
        // alpha as it was, taking none of the source's.
        GLEnum kept = Blend == BlendMode.Additive ? GLEnum.One : GLEnum.OneMinusSrcAlpha;
        gl.BlendFuncSeparate(Blend == BlendMode.StraightAlpha ? GLEnum.SrcAlpha : GLEnum.One, kept,
            Blend == BlendMode.Additive ? GLEnum.Zero : GLEnum.One, kept);

        Switch(gl, EnableCap.CullFace, Cull != CullMode.None);
        gl.CullFace(Cull == CullMode.Front ? GLEnum.Front : GLEnum.Back);
        gl.FrontFace(IsMirrored ? GLEnum.Ccw : GLEnum.CW);

        // OpenGL writes no depth while the test is off, so a draw that only writes it enables the
        // test and lets everything pass.
        Switch(gl, EnableCap.DepthTest, TestsDepth || WritesDepth);
        gl.DepthFunc(TestsDepth ? GLEnum.Lequal : GLEnum.Always);
        gl.DepthMask(WritesDepth);

        // Write marks the stencil without touching colour; the other values paint and leave the
        // marks alone.
        bool paints = Stencil != StencilUse.Write;
        Switch(gl, EnableCap.StencilTest, Stencil != StencilUse.None);
        gl.StencilFunc(!paints ? GLEnum.Always : Stencil == StencilUse.WhereMarked ? GLEnum.Equal : GLEnum.Notequal,
            StencilMark, byte.MaxValue);
        gl.StencilOp(GLEnum.Keep, GLEnum.Keep, paints ? GLEnum.Keep : GLEnum.Replace);
        gl.ColorMask(paints, paints, paints, paints);
    }

    private static void Switch(GL gl, EnableCap ability, bool on)
    {
        if (on)
        {
            gl.Enable(ability);
        }
        else
        {
            gl.Disable(ability);
        }
    }
}
