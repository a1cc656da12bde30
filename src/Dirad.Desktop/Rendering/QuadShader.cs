using Raylib_cs;

namespace Dirad.Desktop.Rendering;

/// <summary>
/// The game's shaders: the texel times the corner's colour, nothing else. raylib's own also
/// multiply by a tint uniform the game never sets; without it the fragment shader has the shape
/// Mesa's software renderer draws on its fast path for rectangles. Where the shaders cannot be
/// made (an older GL), raylib's stand in.
/// </summary>
public sealed class QuadShader : IDisposable
{
    // The colour goes in the first slot between the two shaders: Mesa 22's fast path takes a
    // shader's interpolated colour from the first slot, and with the texture coordinates there
    // its quads came out white.
    const string Vertex = """
        #version 410
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        layout(location = 0) out vec4 fragColor;
        layout(location = 1) out vec2 fragTexCoord;
        uniform mat4 mvp;
        void main()
        {
            fragColor = vertexColor;
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string Fragment = """
        #version 410
        layout(location = 0) in vec4 fragColor;
        layout(location = 1) in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() { finalColor = texture(texture0, fragTexCoord) * fragColor; }
        """;

    readonly Shader shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);

    /// <summary>Draws what follows with these shaders.</summary>
    public unsafe void Use() => Rlgl.SetShader(shader.Id, shader.Locs);

    /// <summary>Back to raylib's shaders.</summary>
    public static unsafe void Leave() => Rlgl.SetShader(Rlgl.GetShaderIdDefault(), Rlgl.GetShaderLocsDefault());

    public void Dispose() => Raylib.UnloadShader(shader);
}
