using Engine.Raylib.Textures;
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Drawing;

using Color = Raylib_cs.Color;

/// <summary>
/// Blurs what the canvas holds so far, for frosted panels: the canvas is halved twice to a quarter, blurred
/// with a separable Gaussian (a horizontal and a vertical pass, repeated for stronger blur), and the
/// part under the panel is drawn back. Must be called between canvas passes, never while the canvas
/// is the render target.
/// </summary>
public sealed class BackdropBlur : IDisposable
{
    const int Downscale = 4;

    // Nine taps of a Gaussian folded into five bilinear samples.
    const string FragmentShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec2 stepUv;
        out vec4 finalColor;
        void main()
        {
            vec4 sum = texture(texture0, fragTexCoord) * 0.2270270270;
            sum += texture(texture0, fragTexCoord + stepUv * 1.3846153846) * 0.3162162162;
            sum += texture(texture0, fragTexCoord - stepUv * 1.3846153846) * 0.3162162162;
            sum += texture(texture0, fragTexCoord + stepUv * 3.2307692308) * 0.0702702703;
            sum += texture(texture0, fragTexCoord - stepUv * 3.2307692308) * 0.0702702703;
            finalColor = vec4(sum.rgb, 1.0) * fragColor * colDiffuse;
        }
        """;

    readonly Shader shader;
    readonly int stepLocation;
    readonly HalvingChain halves;
    readonly RenderTexture2D ping;
    readonly RenderTexture2D pong;
    readonly int canvasWidth;
    readonly int canvasHeight;

    public BackdropBlur(int canvasWidth, int canvasHeight)
    {
        this.canvasWidth = canvasWidth;
        this.canvasHeight = canvasHeight;
        halves = new HalvingChain();
        shader = LoadShaderFromMemory(null, FragmentShader);
        IsAvailable = IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault();
        stepLocation = IsAvailable ? GetShaderLocation(shader, "stepUv") : -1;
        ping = ColourTarget.Load(canvasWidth / Downscale, canvasHeight / Downscale);
        pong = ColourTarget.Load(canvasWidth / Downscale, canvasHeight / Downscale);
    }

    /// <summary>False when the graphics driver refused the shader: panels then show the plain shrunk canvas.</summary>
    public bool IsAvailable { get; }

    /// <summary>
    /// Blurs <paramref name="canvas"/> (drawn at any pixel size) by about <paramref name="radius"/> canvas units and answers the
    /// blurred picture (a quarter of the canvas's size, stored like any render texture).
    /// </summary>
    public Texture2D Blur(Texture2D canvas, float radius)
    {
        int w = ping.Texture.Width, h = ping.Texture.Height;
        // Halved down to about the scratch size (every canvas pixel counted once) rather than sampled
        // down four to one at once.
        var halvings = 0;
        for (var side = canvas.Width; side / 2 >= w; side /= 2) halvings++;
        Copy(halves.Shrink(canvas, halvings), ping, w, h);
        if (IsAvailable && radius > 0)
        {
            // Each pair of passes spreads about four small pixels; stronger blurs repeat it rather than
            // spacing taps further apart, which would band.
            var small = radius / Downscale;
            var passes = Math.Clamp((int)MathF.Ceiling(small / 4f), 1, 6);
            var spread = small / (passes * 4f) * 1.5f;
            for (var i = 0; i < passes; i++)
            {
                Pass(ping, pong, new Vector2(spread / w, 0));
                Pass(pong, ping, new Vector2(0, spread / h));
            }
        }
        return ping.Texture;
    }

    /// <summary>Where a canvas rectangle lies in the blurred picture, as a source rectangle for drawing it.</summary>
    public Rectangle SourceOf(float x, float y, float width, float height)
    {
        var s = (float)ping.Texture.Width / canvasWidth;
        // Render textures keep the bottom row first: count from the bottom and flip.
        return new Rectangle(x * s, (canvasHeight - y - height) * s, width * s, -height * s);
    }

    static void Copy(Texture2D source, RenderTexture2D target, int w, int h)
    {
        BeginTextureMode(target);
        Overwrite();
        DrawTexturePro(source, new Rectangle(0, 0, source.Width, -source.Height), new Rectangle(0, 0, w, h), Vector2.Zero, 0, Color.White);
        EndBlendMode();
        EndTextureMode();
    }

    void Pass(RenderTexture2D source, RenderTexture2D target, Vector2 step)
    {
        BeginTextureMode(target);
        BeginShaderMode(shader);
        SetShaderValue(shader, stepLocation, step, ShaderUniformDataType.Vec2);
        Overwrite();
        var t = source.Texture;
        DrawTexturePro(t, new Rectangle(0, 0, t.Width, -t.Height), new Rectangle(0, 0, t.Width, t.Height), Vector2.Zero, 0, Color.White);
        EndBlendMode();
        EndShaderMode();
        EndTextureMode();
    }

    /// <summary>Scratch targets are replaced, not blended into.</summary>
    static void Overwrite()
    {
        Rlgl.SetBlendFactors(Rlgl.ONE, Rlgl.ZERO, Rlgl.FUNC_ADD);
        BeginBlendMode(BlendMode.Custom);
    }

    public void Dispose()
    {
        halves.Dispose();
        UnloadRenderTexture(ping);
        UnloadRenderTexture(pong);
        if (IsAvailable) UnloadShader(shader);
    }
}
