using System.Numerics;
using Engine;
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

    public void WhenGone(Action release) => WhenDestroyed(text.Node, release);

    /// <summary>Runs <paramref name="release"/> when <paramref name="node"/> is destroyed (at once if it is).</summary>
    public static void WhenDestroyed(Node node, Action release)
    {
        if (node.IsDestroyed) release();
        else node.AddComponent(new DestroyHook(release));
    }

    sealed class Running(Tween tween) : ITextAnimation
    {
        public void Kill() => tween.Kill();
    }

    /// <summary>An invisible component whose only job is to hear its node's destruction.</summary>
    sealed class DestroyHook(Action release) : Component
    {
        protected override void OnDestroy() => release();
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
