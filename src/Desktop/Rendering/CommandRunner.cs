/*
 * Draws a recorded CommandList into the framebuffer that is bound, and clears, copies or overlays
 * boxes of it. Upload puts the list's vertices and indices into the shared batch that Run draws
 * from, so it has to come first. Run and Transfer pass each state through Apply, which compares it
 * with _state and makes only the calls that differ. Both begin by setting _state to null, since
 * Clear or code elsewhere may have changed the context meanwhile.
 */
using Silk.NET.OpenGL;

namespace ClearToBoard.Desktop;

/// <summary>Hands recorded commands to OpenGL, changing only the state that differs from one call to the next.</summary>
internal sealed unsafe class CommandRunner : IDisposable
{
    /// <summary>Leans towards the larger mipmap: a little shimmer in motion is better than soft sprites at rest.</summary>
    private const float MipmapBias = -0.35f;

    private readonly GL _gl;
    /// <summary>
    /// Indexed by the feature flags as a number; twice Untinted leaves room for each combination of
    /// flags up to and including that one. Apply fills an entry when it is first needed.
    /// </summary>
    private readonly ShaderProgram?[] _programs = new ShaderProgram?[2 * (int)ShaderFeatures.Untinted];
    private readonly VertexArray<BatchVertex> _batch;
    private readonly VertexArray<BatchVertex> _fullScreen;
    private readonly uint[] _samplers;
    /// <summary>
    /// What Apply last set, or null when the context may differ from it. Null counts as a
    /// difference in program, depth and scissor, so the next Apply sets them afresh.
    /// </summary>
    private DrawState? _state;

    public CommandRunner(GL gl)
    {
        _gl = gl;
        // Bind relies on this order: 1 for mipmapped plus 2 for repeating.
        _samplers = [MakeSampler(false, false), MakeSampler(true, false), MakeSampler(false, true), MakeSampler(true, true)];
        _batch = new VertexArray<BatchVertex>(gl, 4, 2, 4);
        _fullScreen = new VertexArray<BatchVertex>(gl, 4, 2, 4);
        // One triangle larger than the viewport: its corners land at (-1, -1), (-1, 3) and (3,
        // -1), so the visible part spans texture coordinates 0 to 1.
        _fullScreen.Fill([Corner(0, 0), Corner(0, 2), Corner(2, 0)], [0, 1, 2], BufferUsageARB.StaticDraw);

        static BatchVertex Corner(float u, float v) =>
            new(new Vector4(2 * u - 1, 2 * v - 1, 0, 1), new Vector2(u, v), Vector4.One);
    }

    public void Upload(CommandList list) => _batch.Fill(list.Vertices, list.Indices, BufferUsageARB.StreamDraw);

    public void Clear(PixelBox box, Color color)
    {
        // Clearing ignores the viewport but obeys the scissor, which keeps it to the box.
        Scissor(box);
        _gl.ClearColor(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
        _gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    /// <summary>Leaves nothing in the box: no colour, and the depth of the far plane.</summary>
    public void Empty(PixelBox box)
    {
        Clear(box, Color.Clear);
        ClearDepth(box);
    }

    /// <summary>Copies part of a surface to the same place in what is being drawn to.</summary>
    public void Copy(Surface from, PixelBox box) => Transfer(from, box, blends: false);

    /// <summary>
    /// Lays a surface, with its premultiplied alpha, over what is being drawn to, moved by whole pixels and within a box.
    /// </summary>
    public void Lay(Surface from, PixelBox box, int right, int up) => Transfer(from, box, blends: true, right, up);

    /// <param name="within">Nothing outside it is drawn.</param>
    public void Run(CommandList list, Range range, PixelBox within)
    {
        if (within.IsEmpty)
            return;
        _state = null;
        SetViewport(list.Viewport);
        foreach (ref readonly var command in list.Commands[range])
        {
            // Only the scissor narrows. The viewport stays whole, so a partial redraw puts
            // triangles where a full one would.
            var state = command.State with { Scissor = command.State.Scissor.Intersect(within) };
            if (command.Reach.Intersect(state.Scissor).IsEmpty)
                continue;
            // Chosen here because a later triangle may still tint a call while the list is being
            // recorded.
            if (state.Features == ShaderFeatures.Textured && !command.IsTinted)
                state = state with { Features = ShaderFeatures.Textured | ShaderFeatures.Untinted };
            // Must precede Apply: it changes the scissor and depth mask and forgets _state, so
            // that Apply sets both again for this call.
            if (command.ClearsDepth)
                ClearDepth(within);
            var program = Apply(state);
            Switch(EnableCap.Blend, !command.IsOpaque);
            if (command.Pose is { } pose)
                SetPose(program, pose, list.Projection);
            _gl.BindVertexArray(command.Pose?.Mesh.Handle ?? _batch.Handle);
            // The last argument is an offset in bytes, so a FirstIndex of 6 becomes 24.
            _gl.DrawElements(
                PrimitiveType.Triangles, (uint)command.IndexCount, DrawElementsType.UnsignedInt,
                (void*)(command.FirstIndex * sizeof(int)));
        }

        _gl.Disable(EnableCap.ScissorTest);
    }

    public void Dispose()
    {
        _batch.Dispose();
        _fullScreen.Dispose();
    }

    private void Transfer(Surface from, PixelBox box, bool blends, int right = 0, int up = 0)
    {
        _state = null;
        // The viewport decides where the surface lands and the box only cuts it. A surface
        // starting at 0 and moved right by 3 has its first column at pixel 3.
        SetViewport(from.Whole.Moved(right, up));
        // The state carries no texture, as a surface has only a raw handle; Apply then binds none
        // and the lines below do.
        Apply(new DrawState(ShaderFeatures.Textured, null, false, DepthUse.Ignore, box, default));
        Switch(EnableCap.Blend, blends);
        _gl.BindTexture(TextureTarget.Texture2D, from.Texture);
        _gl.BindSampler(0, _samplers[0]);
        _gl.BindVertexArray(_fullScreen.Handle);
        _gl.DrawElements(PrimitiveType.Triangles, 3, DrawElementsType.UnsignedInt, null);
    }

    private void SetViewport(PixelBox box) => _gl.Viewport(box.Left, box.Bottom, (uint)box.Width, (uint)box.Height);

    private void Scissor(PixelBox box)
    {
        _gl.Enable(EnableCap.ScissorTest);
        _gl.Scissor(box.Left, box.Bottom, (uint)box.Width, (uint)box.Height);
    }

    /// <summary>
    /// The depth mask must be on, since clearing obeys it. That and the scissor now differ from
    /// what Apply set, hence the null.
    /// </summary>
    private void ClearDepth(PixelBox box)
    {
        _state = null;
        Scissor(box);
        _gl.DepthMask(true);
        _gl.Clear(ClearBufferMask.DepthBufferBit);
    }

    private ShaderProgram Apply(in DrawState state)
    {
        var program = _programs[(int)state.Features] ??= new ShaderProgram(_gl, state.Features);
        var newProgram = _state?.Features != state.Features;
        if (newProgram)
            Use(program, state.Features);
        if (_state?.Depth != state.Depth)
        {
            Switch(EnableCap.DepthTest, state.Depth != DepthUse.Ignore);
            _gl.DepthFunc(DepthFunction.Lequal);
            _gl.DepthMask(state.Depth == DepthUse.TestAndWrite);
        }

        if (_state?.Scissor != state.Scissor)
            Scissor(state.Scissor);
        // An untextured call leaves the old texture bound but records null, so drawing A, nothing,
        // then A binds A twice.
        if (state.Texture != null && (_state?.Texture != state.Texture || _state?.Minified != state.Minified))
            Bind(state.Texture, state.Minified);
        // Uniforms belong to a program, so a new program needs the mask even when it equals the
        // last one.
        if (state.Mask.Radius > 0 && (newProgram || _state?.Mask != state.Mask))
        {
            _gl.Uniform4(
                program.RoundedBox, state.Mask.Center.X, state.Mask.Center.Y, state.Mask.HalfSize.X, state.Mask.HalfSize.Y);
            _gl.Uniform1(program.Radius, state.Mask.Radius);
        }

        _state = state;
        return program;
    }

    private void Use(ShaderProgram program, ShaderFeatures features)
    {
        _gl.UseProgram(program.Handle);
        Switch(EnableCap.CullFace, (features & ShaderFeatures.Toon) != 0);
        // An X-ray multiplies what is there by the shader's second output and adds its own colour
        // only where the target's alpha is below 1. Others use premultiplied alpha: (0.5, 0, 0,
        // 0.5) over white gives (1, 0.5, 0.5).
        var multiplies = (features & ShaderFeatures.XRay) != 0;
        _gl.BlendFuncSeparate(
            multiplies ? GLEnum.OneMinusDstAlpha : GLEnum.One, multiplies ? GLEnum.Src1Color : GLEnum.OneMinusSrcAlpha,
            GLEnum.One, GLEnum.OneMinusSrcAlpha);
    }

    private void Switch(EnableCap capability, bool on)
    {
        if (on)
            _gl.Enable(capability);
        else
            _gl.Disable(capability);
    }

    private void Bind(GpuTexture texture, bool minified)
    {
        _gl.BindTexture(TextureTarget.Texture2D, texture.Handle);
        // Levels are made from the texture just bound, on its first minified use, and kept while
        // HasMipmaps stays true.
        if (minified && !texture.HasMipmaps)
        {
            _gl.GenerateMipmap(TextureTarget.Texture2D);
            texture.HasMipmaps = true;
        }

        _gl.BindSampler(0, _samplers[(minified ? 1 : 0) + (texture.Source.Repeats ? 2 : 0)]);
    }

    /// <summary>
    /// The program must already be in use, because uniforms go to the current one.
    /// </summary>
    private void SetPose(ShaderProgram program, in MeshPose pose, Matrix4x4 projection)
    {
        var toView = pose.ToView;
        // The inverse transpose keeps normals perpendicular to a surface under uneven scaling:
        // doubling x halves a normal's x. A matrix without an inverse is used as it is.
        var normalToView = Matrix4x4.Invert(toView, out var inverse) ? Matrix4x4.Transpose(inverse) : toView;
        // Mirroring reverses the winding of triangles, so culling would otherwise remove the near
        // side.
        _gl.FrontFace(pose.Mirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        // Row-vector matrices stored by rows read as column-vector ones stored by columns, so no
        // transposing is asked for.
        _gl.UniformMatrix4(program.ToView, 1, false, (float*)&toView);
        _gl.UniformMatrix4(program.NormalToView, 1, false, (float*)&normalToView);
        _gl.UniformMatrix4(program.Projection, 1, false, (float*)&projection);
        _gl.Uniform4(program.Tint, pose.Tint.ToVector());
        _gl.Uniform4(program.UvTransform, pose.UvTransform);
        _gl.Uniform3(program.Weights, pose.Weights);
        _gl.Uniform3(program.Light, Scene.Current.LightDirection);
    }

    private uint MakeSampler(bool mipmapped, bool repeats)
    {
        var sampler = _gl.GenSampler();
        var wrap = (int)(repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        _gl.SamplerParameter(sampler, SamplerParameterI.MinFilter, (int)(mipmapped ? GLEnum.LinearMipmapLinear : GLEnum.Linear));
        _gl.SamplerParameter(sampler, SamplerParameterI.WrapS, wrap);
        _gl.SamplerParameter(sampler, SamplerParameterI.WrapT, wrap);
        _gl.SamplerParameter(sampler, SamplerParameterF.LodBias, mipmapped ? MipmapBias : 0);
        return sampler;
    }
}
