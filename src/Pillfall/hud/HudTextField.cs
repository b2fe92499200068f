using Engine.Tweens;
using Engine.UI;

namespace UI;

/// <summary>An engine text as a field the text managers can rewrite and pop.</summary>
public sealed class HudTextField(Text text) : ITextField
{
    public string Text { get => text.Value; set => text.Value = value; }

    public float Scale
    {
        get => text.Node.LocalScale.X;
        set => text.Node.LocalScale = new System.Numerics.Vector2(value);
    }

    public ITextAnimation AnimateScale(float scale, float seconds) => new Running(text.Node.DOScale(scale, seconds));

    sealed class Running(Tween tween) : ITextAnimation
    {
        public void Kill() => tween.Kill();
    }
}
