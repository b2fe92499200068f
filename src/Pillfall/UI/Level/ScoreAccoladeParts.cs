using Engine.UI;

namespace UI.Level;

/// <summary>The texts of a <see cref="ScoreAccoladeController"/>, made by its <see cref="ScoreAccoladeController.Create"/>.</summary>
public sealed record ScoreAccoladeParts(Text Label, Text LabelBackdrop, Text Description, Text ScoreValue);
