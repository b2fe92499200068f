using System.Numerics;

namespace Engine.Tweens;

/// <summary>Straight-line blends of the values tweens know; eased progress may leave 0..1 (overshoot).</summary>
public static class Lerp
{
    public static float Float(float a, float b, float t) => a + (b - a) * t;
    public static int Int(int a, int b, float t) => (int)MathF.Round(a + (b - a) * t);
    public static Vector2 Vector(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
    public static Color Color(Color a, Color b, float t) => Engine.Color.Lerp(a, b, t);
}
