namespace ClearToBoard.Desktop;

internal enum DepthUse
{
    Ignore,
    Test,
    TestAndWrite,
}

/// <summary>A rounded mask in real pixels. A radius of 0 is no mask.</summary>
internal readonly record struct RoundedMask(Vector2 Center, Vector2 HalfSize, float Radius);

/// <summary>All that two runs of triangles must share to be drawn in one call.</summary>
internal readonly record struct DrawState(
    ShaderFeatures Features, GpuTexture? Texture, bool Minified, DepthUse Depth, PixelBox Scissor, RoundedMask Mask);

/// <summary>What the shader needs to place and colour a <see cref="GpuMesh"/>.</summary>
internal readonly record struct MeshPose(
    GpuMesh Mesh, Matrix4x4 ToView, Color Tint, Vector4 UvTransform, Vector3 Weights, bool Mirrored);

/// <summary>One draw call: a run of indices in the batch or, with a pose, in a mesh.</summary>
internal struct DrawCommand
{
    public DrawState State;
    public int FirstIndex;
    public int IndexCount;
    public MeshPose? Pose;

    /// <summary>The depth is forgotten before this call.</summary>
    public bool ClearsDepth;

    /// <summary>The pixels that the call may touch.</summary>
    public PixelBox Reach;

    /// <summary>Whether a mask or the edge of the view cuts some of it off.</summary>
    public bool IsCut;

    /// <summary>Whether any vertex has an alpha below 1.</summary>
    public bool IsFaded;

    /// <summary>Whether it shows a picture of the atlas that is transparent somewhere.</summary>
    public bool ShowsClearTexels;

    /// <summary>Whether any vertex is other than white.</summary>
    public bool IsTinted;

    /// <summary>Whether its triangles are the lines around models, which follow from the models' poses.</summary>
    public bool IsOutline;

    /// <summary>Whether one of its quads reaches every pixel of the camera.</summary>
    public bool FillsViewport;

    /// <summary>Whether its edges are jagged without multisampling. Those of an X-ray lie under its lines.</summary>
    public readonly bool NeedsSamples => Pose != null && (State.Features & ShaderFeatures.XRay) == 0;

    /// <summary>Such a call needs no blending. Known once its texture has been painted.</summary>
    public readonly bool IsOpaque =>
        !IsFaded && Pose == null && State.Features is ShaderFeatures.None or ShaderFeatures.Textured
            && State.Texture?.IsOpaque != false && !ShowsClearTexels;
}

/// <param name="Position">In clip space.</param>
/// <param name="Color">Premultiplied. An alpha of 0 adds the colour to what is behind it.</param>
internal readonly record struct BatchVertex(Vector4 Position, Vector2 Uv, Vector4 Color);
