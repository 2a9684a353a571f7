using System.Numerics;
using EscapeHall.Platform.Diagnostics;
using Raylib_cs;

namespace EscapeHall.Desktop.Rendering;

/// <summary>
/// A Gaussian blur drawn in one pass: each pixel averages samples spread over a disc (a golden-angle
/// spiral, turned per pixel so that the few samples of a wide radius read as fine grain instead of
/// rings). Compiled once, on first use; a shader that does not compile is reported and the pictures
/// are drawn sharp.
/// </summary>
internal sealed class BlurShader : IDisposable
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 radius;
        out vec4 finalColor;
        const int SAMPLES = 64;
        void main()
        {
            float turn = fract(sin(dot(gl_FragCoord.xy, vec2(12.9898, 78.233))) * 43758.5453) * 6.2831853;
            vec4 sum = vec4(0.0);
            float total = 0.0;
            for (int i = 0; i < SAMPLES; i++)
            {
                float r = sqrt((float(i) + 0.5) / float(SAMPLES));
                float a = float(i) * 2.3999632 + turn;
                vec2 uv = clamp(fragTexCoord + vec2(cos(a), sin(a)) * r * radius, 0.0, 1.0);
                // Sigma is half the radius.
                float w = exp(-2.0 * r * r);
                sum += texture(texture0, uv) * w;
                total += w;
            }
            finalColor = (sum / total) * fragColor;
        }
        """;

    private readonly Shader _shader;
    private readonly int _radius;
    private readonly bool _valid;

    public BlurShader(ILog log)
    {
        _shader = Raylib.LoadShaderFromMemory(null, Fragment);
        _radius = Raylib.GetShaderLocation(_shader, "radius");
        _valid = Raylib.IsShaderValid(_shader) && _shader.Id != Rlgl.GetShaderIdDefault() && _radius >= 0;
        if (!_valid)
        {
            log.Warning("the blur shader did not compile; blurred pictures are drawn sharp");
        }
    }

    public bool IsValid => _valid;

    /// <summary>Starts drawing with the blur; false when there is none, and nothing changed.</summary>
    public bool Begin(Vector2 radiusInTexture)
    {
        if (!_valid)
        {
            return false;
        }
        Raylib.BeginShaderMode(_shader);
        Raylib.SetShaderValue(_shader, _radius, radiusInTexture, ShaderUniformDataType.Vec2);
        return true;
    }

    public static void End() => Raylib.EndShaderMode();

    public void Dispose()
    {
        if (_valid)
        {
            Raylib.UnloadShader(_shader);
        }
    }
}
