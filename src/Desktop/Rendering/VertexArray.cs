/*
 * Keeps a vertex and an index buffer behind one vertex array object: the constructor records the
 * attribute layout once, and Fill replaces the contents of both buffers whole.
 */
using Silk.NET.OpenGL;

namespace ClearToBoard.Desktop;

/// <summary>Indexed vertices whose attributes are all floats.</summary>
internal sealed class VertexArray<TVertex> : IDisposable where TVertex : unmanaged
{
    private readonly GL _gl;
    private readonly uint _vertices;
    private readonly uint _indices;

    /// <param name="attributeSizes">The floats of each attribute, in the order of the shader's locations.</param>
    public unsafe VertexArray(GL gl, params ReadOnlySpan<int> attributeSizes)
    {
        (_gl, Handle, _vertices, _indices) = (gl, gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        Bind();
        // The vertex array remembers this binding, so the array has to be bound first.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
        // Sizes 2 and 4 start at bytes 0 and 8, so the fields of TVertex must lie in this order
        // without gaps between them.
        for (int i = 0, offset = 0; i < attributeSizes.Length; offset += attributeSizes[i++] * sizeof(float))
        {
            gl.EnableVertexAttribArray((uint)i);
            gl.VertexAttribPointer(
                (uint)i, attributeSizes[i], VertexAttribPointerType.Float, false, (uint)sizeof(TVertex), (void*)offset);
        }
    }

    public uint Handle { get; }

    public void Fill(ReadOnlySpan<TVertex> vertices, ReadOnlySpan<int> indices, BufferUsageARB usage)
    {
        Bind();
        _gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, usage);
        _gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, usage);
    }

    public void Dispose()
    {
        _gl.DeleteVertexArray(Handle);
        _gl.DeleteBuffer(_vertices);
        _gl.DeleteBuffer(_indices);
    }

    private void Bind()
    {
        _gl.BindVertexArray(Handle);
        // Binding the array brings back its index buffer but not this one, which Fill needs for
        // its upload.
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
    }
}
