/*
 * Checks how a translatable text fills its field and follows a change of language. Start shows the
 * text and subscribes the manager to TextTranslator, whose subscriptions are shared by all
 * managers. A switch takes two steps in these tests: the preference is toggled, then
 * OnLanguageUpdated refreshes the subscribers. FakeField stands for the text on screen and records
 * the animations asked of it.
 */
using Pillfall.Tests.Data;
using Singletons;
using UI;
using Utils;

namespace Pillfall.Tests.Localization;

public class TranslatableTextManagerTests
{
    /// <summary>
    /// Its animations never run: it notes the target scale and counts the kills, so Scale keeps the
    /// last value the manager assigned.
    /// </summary>
    sealed class FakeField(string typed) : ITextField
    {
        public string Text { get; set; } = typed;
        public float Scale { get; set; } = 1f;
        public List<float> Animations { get; } = [];
        public int Kills { get; private set; }

        public ITextAnimation AnimateScale(float scale, float seconds)
        {
            Animations.Add(scale);
            return new Animation(this);
        }

        public Action Gone { get; private set; } = () => { };

        /// <summary>
        /// Stores the release action without calling it, so the field counts as alive for the whole
        /// test.
        /// </summary>
        public void WhenGone(Action release) => Gone = release;

        sealed class Animation(FakeField field) : ITextAnimation
        {
            public void Kill() => field.Kills++;
        }
    }

    [Fact]
    public void A_language_left_empty_shows_the_text_typed_in_the_field()
    {
        using var scope = new GameDataScope(Language.Fra);
        var field = new FakeField("Réglages");
        // The text has no French wording, so the field's own text stays until the switch to
        // English, which has one.
        new TranslatableTextManager(new TranslatableText("Settings", "")).Start(field);
        Assert.Equal("Réglages", field.Text);

        scope.Profile.Preferences.ToggleLanguage();
        TextTranslator.OnLanguageUpdated();
        Assert.Equal("Settings", field.Text);
    }

    [Fact]
    public void Each_refresh_pops_the_text_and_reapplies_the_rules_in_order()
    {
        using var scope = new GameDataScope(Language.Eng);
        var field = new FakeField("");
        var manager = new TranslatableTextManager(new TranslatableText("Level x", "Niveau x"));
        // The order matters: "Level x" becomes "Level 12", then "LEVEL 12". In upper case first,
        // it would hold no small x to replace.
        manager.AddRule(t => t.Replace("x", "12"));
        manager.AddRule(t => t.ToUpperInvariant());
        // Start renders at once, so rules have to be added before it to affect the first text.
        manager.Start(field);
        Assert.Equal("LEVEL 12", field.Text);
        Assert.Equal(TranslatableTextManager.PopScale, field.Scale);

        scope.Profile.Preferences.ToggleLanguage();
        TextTranslator.OnLanguageUpdated();
        Assert.Equal("NIVEAU 12", field.Text);
        // Start and the language change each animate back to scale 1. The second refresh kills the
        // animation of the first, hence two animations and one kill.
        Assert.Equal([1f, 1f], field.Animations);
        Assert.Equal(1, field.Kills);
    }

    [Fact]
    public void A_pooled_field_shows_one_variant_and_a_plain_one_the_whole_text()
    {
        using var scope = new GameDataScope(Language.Eng);
        var pooled = new FakeField("");
        var plain = new FakeField("");
        new TranslatableTextManager(new TranslatableText("Yes, No, Maybe", "Oui"), pool: true).Start(pooled);
        new TranslatableTextManager(new TranslatableText("Yes, No, Maybe", "Oui")).Start(plain);
        // The pooled manager picks one of the comma-separated variants, so any of the three is
        // accepted.
        Assert.Contains(pooled.Text, new[] { "Yes", "No", "Maybe" });
        Assert.Equal("Yes, No, Maybe", plain.Text);
    }

    [Fact]
    public void Only_fields_started_since_the_last_scene_load_follow_a_language_change()
    {
        using var scope = new GameDataScope(Language.Eng);
        var old = new FakeField("");
        new TranslatableTextManager(new TranslatableText("Old", "Ancien")).Start(old);
        // Drops the subscription of the old manager, which is why its field keeps its English text
        // below.
        TextTranslator.UnsubscribeAll();
        var fresh = new FakeField("");
        // With replace set to false, Start subscribes without touching the text, and the first
        // language change writes it.
        var manager = new TranslatableTextManager(new TranslatableText("New", "Nouveau"), replace: false);
        manager.Start(fresh);
        Assert.Equal("", fresh.Text);

        scope.Profile.Preferences.ToggleLanguage();
        TextTranslator.OnLanguageUpdated();
        Assert.Equal("Old", old.Text);
        Assert.Equal("Nouveau", fresh.Text);

        // After this the switch back to English no longer reaches the field, so it keeps the
        // French word.
        TextTranslator.Unsubscribe(manager);
        scope.Profile.Preferences.ToggleLanguage();
        TextTranslator.OnLanguageUpdated();
        Assert.Equal("Nouveau", fresh.Text);
    }
}
