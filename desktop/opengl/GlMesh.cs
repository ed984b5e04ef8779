/*
 * Holds a mesh's copy on the device as one vertex array with a vertex buffer and an index buffer.
 * The constructor records the attribute layout once, Bind selects the copy for a draw and refills
 * it only when the mesh's version differs from the one last uploaded, and Free deletes all three
 * objects.
 */
using System.Collections.Concurrent;
using Silk.NET.OpenGL;

namespace Tesk.Desktop;

internal sealed unsafe class GlMesh : GlResource
{
    private readonly uint _layout;
    private readonly uint _vertices;
    private readonly uint _indices;
    private int? _version;

    public GlMesh(GL gl, ConcurrentQueue<GlResource> abandoned)
        : base(abandoned)
    {
        (_layout, _vertices, _indices) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(_layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
        Vertex vertex = default;
        Describe(0, 3, VertexAttribPointerType.Float, (byte*)&vertex.Position - (byte*)&vertex);
        Describe(1, 3, VertexAttribPointerType.Float, (byte*)&vertex.Normal - (byte*)&vertex);
        Describe(2, 2, VertexAttribPointerType.Float, (byte*)&vertex.Uv - (byte*)&vertex);
        Describe(3, 4, VertexAttribPointerType.UnsignedByte, (byte*)&vertex.Color - (byte*)&vertex);

        void Describe(uint location, int size, VertexAttribPointerType type, long offset)
        {
            gl.EnableVertexAttribArray(location);
            // Colour bytes are normalised, so 255 reaches the shader as 1.0; floats pass through
            // as they are.
            gl.VertexAttribPointer(
                location, size, type, type != VertexAttribPointerType.Float, (uint)sizeof(Vertex), (void*)offset);
        }
    }

    public void Bind(GL gl, Mesh mesh)
    {
        gl.BindVertexArray(_layout);
        if (_version != mesh.Version)
        {
            // The first upload is hinted as static; a later one shows that the mesh changes, so it
            // is hinted as streamed.
            BufferUsageARB usage = _version is null ? BufferUsageARB.StaticDraw : BufferUsageARB.StreamDraw;
            _version = mesh.Version;
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
            gl.BufferData<Vertex>(BufferTargetARB.ArrayBuffer, mesh.Vertices.Span, usage);
            // The indices need no bind here: the vertex array remembers its element buffer, but
            // not the array buffer.
            gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, mesh.Indices.Span, usage);
        }
    }

    public override void Free(GL gl)
    {
        gl.DeleteVertexArray(_layout);
        gl.DeleteBuffers([_vertices, _indices]);
    }
}
