using Engine.Resources;
using Utils;

namespace Player;

/// <summary>
/// One achievement as the player sees it: title, description, picture, whether it is a secret and
/// how many steps it takes. The conditions that advance it live in the achievement observer.
/// </summary>
public sealed class Achievement
{
    readonly AchievementLabel label;
    readonly TranslatableText title;
    readonly TranslatableText description;
    readonly string? illustration;
    readonly bool hideDescription;
    readonly int goal;

    public Achievement(AchievementLabel label, TranslatableText title, TranslatableText description, string? illustration,
        bool hideDescription, int goal)
    {
        this.label = label;
        this.title = title;
        this.description = description;
        this.illustration = illustration;
        this.hideDescription = hideDescription;
        this.goal = goal;
    }

    public AchievementLabel Label => label;

    /// <summary>The title in the current language, in upper case.</summary>
    public string Title => title.ToString().ToUpperInvariant();

    public string Desc => description.ToString();

    public TranslatableText TitleText => title;
    public TranslatableText DescText => description;
    /// <summary>The resource path of the picture, if the achievement has one.</summary>
    public string? IllustrationPath => illustration;

    /// <summary>The picture; null when the achievement has none or the picture is not drawn yet.</summary>
    public Sprite? Illu => illustration is not null && ResourceStore.Current.TryLoad<Sprite>(illustration, out var sprite) ? sprite : null;

    /// <summary>A plain achievement masks its title while locked...</summary>
    public bool HideTitle => !hideDescription;

    /// <summary>...a secret one masks its description.</summary>
    public bool HideDesc => hideDescription;

    public int Goal => goal;
}
