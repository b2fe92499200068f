using System.Numerics;
using Engine.Tweens;
using Engine.UI;

namespace UI;

/// <summary>An engine text as a field a text manager can rewrite and pop when the language changes.</summary>
public sealed class EngineTextField(Text text) : ITextField
{
    public string Text { get => text.Value; set => text.Value = value; }

    public float Scale
    {
        get => text.Node.LocalScale.X;
        set => text.Node.LocalScale = new Vector2(value);
    }

    public ITextAnimation AnimateScale(float scale, float seconds) => new Running(text.Node.DOScale(scale, seconds));

    sealed class Running(Tween tween) : ITextAnimation
    {
        public void Kill() => tween.Kill();
    }

    /// <summary>Binds <paramref name="pair"/> to <paramref name="text"/>, with the rules applied from the first refresh.</summary>
    public static TranslatableTextManager Bind(Text text, Utils.TranslatableText pair, params Func<string, string>[] rules)
    {
        var manager = new TranslatableTextManager(pair);
        foreach (var rule in rules) manager.AddRule(rule);
        manager.Start(new EngineTextField(text));
        return manager;
    }
}
