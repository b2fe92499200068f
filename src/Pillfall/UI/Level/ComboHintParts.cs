using Engine.UI;
using Services;

namespace UI.Level;

/// <summary>The pieces of a <see cref="ComboHintController"/>, made by <see cref="LevelHudBuilder"/> and handed over in one go.</summary>
public sealed record ComboHintParts(Text ValueText, Text BackdropText, Text LabelText, ShakeManager Shake, CanvasGroup FadeGroup);
