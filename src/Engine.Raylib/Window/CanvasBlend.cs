using Raylib_cs;

namespace Engine.Raylib.Window;

/// <summary>
/// Alpha blending for drawing into the canvas. Plain alpha blending also multiplies the canvas's own
/// alpha by (1 - source alpha), leaving translucent holes wherever something translucent was drawn;
/// the canvas must stay opaque to be shown and saved, so alpha adds up instead.
/// </summary>
static class CanvasBlend
{
    public static void Begin()
    {
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA,
            Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib_cs.Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public static void End() => Raylib_cs.Raylib.EndBlendMode();
}
