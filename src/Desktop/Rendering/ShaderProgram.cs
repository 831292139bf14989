using Silk.NET.OpenGL;

namespace ClearToBoard.Desktop;

/// <summary>Each combination is a program of its own, since the software rasteriser runs both sides of every branch.</summary>
[Flags]
internal enum ShaderFeatures
{
    None = 0,

    /// <summary>The vertices come from a <see cref="GpuMesh"/> instead of the batch.</summary>
    Mesh = 1,
    Textured = 2,
    Rounded = 4,
    Toon = 8,
    XRay = 16,

    /// <summary>The picture is shown as it is. The software rasteriser has a far quicker way with such rectangles.</summary>
    Untinted = 32,
}

internal sealed class ShaderProgram
{
    private const string VertexSource = """
        layout(location = 0) in vec4 position;
        layout(location = 1) in vec2 uv;
        layout(location = 2) in vec4 color;
        out vec2 vUv;
        out vec4 vColor;

        #ifdef MESH
        layout(location = 3) in vec3 normal;
        layout(location = 4) in vec3 blended;
        uniform mat4 toView, normalToView, projection;
        uniform vec4 tint, uvTransform;
        uniform vec3 weights; // blend shape, vertex colours, coverage (0 for additive)
        out vec3 vNormal, vToEye;
        #endif

        void main() {
        #ifdef MESH
            vec4 seen = toView * vec4(mix(position.xyz, blended, weights.x), 1.0);
            gl_Position = projection * seen;
            vNormal = normalize(mat3(normalToView) * normal);
            vToEye = normalize(-seen.xyz);
            vUv = uv * uvTransform.xy + uvTransform.zw;
            vec4 straight = tint * mix(vec4(1.0), color, weights.y);
            // A model's vertex alpha is its density, which X-rays always see and the eye never does.
            #if defined(XRAY)
                straight.a = tint.a * color.a;
            #elif defined(TOON)
                straight.a = tint.a;
            #endif
            vColor = vec4(straight.rgb, weights.z) * straight.a;
        #else
            gl_Position = position;
            vUv = uv;
            vColor = color;
        #endif
        }
        """;

    private const string FragmentSource = """
        in vec2 vUv;
        in vec4 vColor;
        uniform sampler2D picture;
        uniform vec4 roundedBox; // centre, half size
        uniform float radius;

        #ifdef MESH
        in vec3 vNormal, vToEye;
        uniform vec3 light;
        #endif

        layout(location = 0, index = 0) out vec4 result;
        #ifdef XRAY
        layout(location = 0, index = 1) out vec4 letThrough;
        #endif

        void main() {
        #if defined(UNTINTED)
            vec4 c = texture(picture, vUv);
        #else
            // The max keeps this off Mesa's quick way with rectangles, which loses the colour (seen in 22.3).
            vec4 c = max(vColor, 0.0);
            #ifdef TEXTURED
                c *= texture(picture, vUv);
            #endif
        #endif

        #if defined(XRAY) && !defined(MESH)
            // A line smooths its own edges: x is the distance from its middle, and y is half its width.
            c *= clamp(vUv.y + 0.5 - abs(vUv.x), 0.0, 1.0);
        #endif

        #if defined(MESH) && (defined(TOON) || defined(XRAY))
            vec3 n = normalize(vNormal);
            float turned = 1.0 - min(abs(dot(n, vToEye)), 1.0);
            #ifdef TOON
                // Shade deepens the colour and leans to blue, highlight leans to white; both edges are a pixel soft.
                float lit = dot(n, light);
                float soft = max(fwidth(lit), 0.004);
                c.rgb *= mix(vec3(0.46, 0.47, 0.55) + 0.33 * c.rgb, vec3(1.0), clamp((lit - 0.18) / soft + 0.5, 0.0, 1.0));
                c.rgb = mix(c.rgb, c.aaa, 0.28 * clamp((lit - 0.88) / soft + 0.5, 0.0, 1.0));
            #endif
            #ifdef XRAY
                c *= mix(0.36, 0.85, turned * turned);
            #endif
        #endif

        #ifdef ROUNDED
            vec2 beyond = abs(gl_FragCoord.xy - roundedBox.xy) - roundedBox.zw + radius;
            c *= clamp(0.5 + radius - length(max(beyond, 0.0)), 0.0, 1.0);
        #endif

        #ifdef XRAY
            // What is behind is multiplied. Where nothing is behind, this leaves the most transparent
            // colour that looks the same over white, so a render texture needs no background.
            vec3 passed = 1.0 - c.a + c.rgb;
            float least = min(passed.r, min(passed.g, passed.b));
            result = vec4(passed - least, 1.0 - least);
            letThrough = vec4(passed, 1.0);
        #else
            result = c;
        #endif
        }
        """;

    public ShaderProgram(GL gl, ShaderFeatures features)
    {
        var header = "#version 330 core\n" + string.Concat(Enum.GetValues<ShaderFeatures>()
            .Where(feature => (features & feature) != 0)
            .Select(feature => $"#define {feature.ToString().ToUpperInvariant()}\n"));
        Handle = gl.CreateProgram();
        Attach(gl, ShaderType.VertexShader, header + VertexSource);
        Attach(gl, ShaderType.FragmentShader, header + FragmentSource);
        gl.LinkProgram(Handle);
        if (gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"The shader for {features} did not link: {gl.GetProgramInfoLog(Handle)}");

        (ToView, NormalToView, Projection) = (Uniform("toView"), Uniform("normalToView"), Uniform("projection"));
        (Tint, UvTransform, Weights) = (Uniform("tint"), Uniform("uvTransform"), Uniform("weights"));
        (Light, RoundedBox, Radius) = (Uniform("light"), Uniform("roundedBox"), Uniform("radius"));

        int Uniform(string name) => gl.GetUniformLocation(Handle, name);
    }

    public uint Handle { get; }
    public int ToView { get; }
    public int NormalToView { get; }
    public int Projection { get; }
    public int Tint { get; }
    public int UvTransform { get; }
    public int Weights { get; }
    public int Light { get; }
    public int RoundedBox { get; }
    public int Radius { get; }

    private void Attach(GL gl, ShaderType type, string source)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"A shader did not compile: {gl.GetShaderInfoLog(shader)}");
        gl.AttachShader(Handle, shader);
        gl.DeleteShader(shader);
    }
}
