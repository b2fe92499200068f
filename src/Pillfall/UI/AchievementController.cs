using Engine;
using Engine.Resources;
using Engine.UI;
using Player;

namespace UI;

/// <summary>
/// The panel of one achievement: its picture, title, description and, while locked, the steps made.
/// A locked achievement masks its title (or, when secret, its description) with question marks. As
/// the unlock pop-up it drops in from above its place and bounces by a third of its height.
/// </summary>
public sealed class AchievementController : CanvasPanelManager
{
    readonly AchievementPanelParts parts;

    public AchievementController(AchievementPanelParts parts) => this.parts = parts;

    /// <summary>The panel's pieces, for the tests that read it.</summary>
    internal AchievementPanelParts Parts => parts;

    /// <summary>Runs once when the panel goes, however it goes (closed, or taken away with its scene).</summary>
    public readonly Utils.GameEvent onGone = new();

    public override float OriginPos => -Node.Height;
    public override float Bounce => Node.Height / 3f;

    public AchievementLabel? Shown { get; private set; }
    (Achievement, bool)? last;

    public void Init(Achievement achievement, bool popup)
    {
        // Written in one language: a change of language writes the achievement shown last again.
        if (Node.GetComponent<LanguageRefresh>() is null) LanguageRefresh.On(Node, () => { if (last is var (a, p)) Init(a, p); });
        last = (achievement, popup);
        Shown = achievement.Label;
        var (background, illustration, count, title, description, gradient) = parts;
        if (achievement.Illu is { } picture) illustration.Sprite = picture;
        var titleText = achievement.Title;
        var descText = achievement.Desc;
        var progression = PlayerDataContainer.PlayerData.Achievements.TryGetValue(achievement.Label, out var p)
            ? p
            : throw new KeyNotFoundException($"The profile has no progress for the achievement {achievement.Label}.");
        if (progression.Unlocked)
        {
            if (!popup && gradient is not null) background.Sprite = gradient;
            background.Color = Color.White;
            illustration.Color = Color.White;
        }
        else
        {
            if (achievement.HideDesc) descText = Mask(descText);
            else titleText = Mask(titleText);
            if (achievement.Goal > 0)
            {
                count.Node.SetActive(true);
                count.Value = $"{progression.Progression}/{achievement.Goal}";
            }
        }
        title.Value = titleText;
        description.Value = descText;
    }

    /// <summary>Every word becomes three quarters as many question marks (rounded down); single spaces stay.</summary>
    public static string Mask(string text) =>
        string.Join(' ', text.Split(' ').Select(word => new string('?', word.Length * 3 / 4)));

    protected override void OnDestroy()
    {
        base.OnDestroy();
        onGone.Invoke();
    }
}

/// <summary>
/// An achievement panel's pieces: its background, picture, steps made, title and description, and
/// the picture its background takes once won in the gallery (none keeps the plain one).
/// </summary>
public sealed record AchievementPanelParts(Image Background, Image Illustration, Text Count, Text Title, Text Description, Sprite? Gradient);
