using Engine;

namespace UI;

/// <summary>
/// Shears every text below it, every frame: a point (x, y) of a text is drawn at
/// (x + y × skewX, y + x × skewY). Texts added later are sheared from the next frame on.
/// </summary>
public sealed class SkewManager : Behaviour
{
    public float skewX;
    public float skewY;

    protected override void LateUpdate()
    {
        foreach (var text in GetComponentsInChildren<Engine.UI.Text>())
        {
            var sheared = text.GetComponent<ShearedText>() ?? text.Node.AddComponent<ShearedText>();
            sheared.Bind(text);
            sheared.skewX = skewX;
            sheared.skewY = skewY;
        }
    }
}
