/*
 * Draws pictures through a noise-driven fragment shader, compiled once in the constructor. Callers
 * check Available, then put the drawing of a picture between Begin, which sets the fade, and End.
 */
using Raylib_cs;
using Trivia.Platform.Runtime;

namespace Trivia.Desktop.Rendering;

/// <summary>
/// Eats a picture away in soft noisy blotches as "_FadeAmount" goes from 0 to 1. Where shaders
/// are not available the picture simply fades out.
/// </summary>
public sealed class DissolveShader : IDisposable
{
    /// <summary>
    /// A pixel vanishes once the fade passes its noise value n. At fadeAmount 0 the smoothstep
    /// input is at least 0.05, so the whole picture shows; at 1 it is at most -0.05, so nothing
    /// does. At 0.5 it is n - 0.5: pixels up to 0.5 are gone, those from 0.55 are intact, and
    /// between them lies the soft edge.
    /// </summary>
    const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float fadeAmount;
        out vec4 finalColor;

        float hash(vec2 p) { return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453); }

        float noise(vec2 p)
        {
            vec2 i = floor(p);
            vec2 f = fract(p);
            vec2 u = f * f * (3.0 - 2.0 * f);
            return mix(mix(hash(i), hash(i + vec2(1.0, 0.0)), u.x),
                       mix(hash(i + vec2(0.0, 1.0)), hash(i + vec2(1.0, 1.0)), u.x), u.y);
        }

        void main()
        {
            // Two octaves bunch up around one half; spreading them makes the fade even over time.
            float n = clamp((0.65 * noise(fragTexCoord * 6.0) + 0.35 * noise(fragTexCoord * 17.0) - 0.5) * 2.0 + 0.5, 0.0, 1.0);
            float keep = smoothstep(0.0, 0.05, n + 0.05 - fadeAmount * 1.1);
            finalColor = texture(texture0, fragTexCoord) * colDiffuse * fragColor * keep;
        }
        """;

    readonly Shader _shader;
    readonly int _fadeLocation;

    public DissolveShader()
    {
        // Null keeps Raylib's default vertex shader, which supplies fragTexCoord and fragColor.
        _shader = Raylib.LoadShaderFromMemory(null, Fragment);
        Available = Raylib.IsShaderValid(_shader);
        if (Available)
            _fadeLocation = Raylib.GetShaderLocation(_shader, "fadeAmount");
        else
            Log.Warning("Dissolve shader unavailable; fading pictures out instead");
    }

    public bool Available { get; }

    public void Begin(float fadeAmount)
    {
        Raylib.BeginShaderMode(_shader);
        Raylib.SetShaderValue(_shader, _fadeLocation, fadeAmount, ShaderUniformDataType.Float);
    }

    public void End() => Raylib.EndShaderMode();

    public void Dispose()
    {
        if (Available)
            Raylib.UnloadShader(_shader);
    }
}
