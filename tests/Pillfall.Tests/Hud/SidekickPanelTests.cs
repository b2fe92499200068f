/*
 * Drives one sidekick panel at a time, outside a full level, and reads back its speech bubble,
 * blinking, shaking and gauges. The constructor starts a game fixture and swaps in attacks that
 * cannot fire; Panel then builds the panel under that game's root and binds it to a real roster
 * sidekick or to one the test made. Tests act through panel presses and through the sidekick's own
 * mana, effects and events, since the panel must react to both.
 */
using Data;
using Game;
using Level;
using Level.Attacks;
using Level.Effects;
using Level.Sidekicks;
using Pillfall.Tests.Achievements;
using Pillfall.Tests.Data;
using Pillfall.Tests.Shell;
using Serializable;
using Singletons;
using UI.Level;

namespace Pillfall.Tests.Hud;

public sealed class SidekickPanelTests : IDisposable
{
    readonly ShellFixture game;

    public SidekickPanelTests()
    {
        game = AchievementGame.Start().Game;
        // An attack with nothing to do: every request to fire fails.
        game.Host.Loop.GameServices.Replace(new AttackBuilders(_ => new SidekickAttackBuilder((level, _) => new LevelAttack(level))));
    }

    public void Dispose()
    {
        game.Dispose();
    }

    /// <summary>
    /// Builds the roster's non-random sidekicks through LevelTeam.Make and returns the first of the
    /// wanted type; First throws if the roster has none.
    /// </summary>
    static T Make<T>() where T : Sidekick =>
        FullGameData.SidekickList.Where(d => !d.IsRandom).Select(LevelTeam.Make).OfType<T>().First();

    (SidekickPanelController Panel, T Sidekick) Panel<T>(T? made = null) where T : Sidekick
    {
        var sidekick = made ?? Make<T>();
        var panel = SidekickPanelTemplate.Build(game.Root);
        panel.Init(sidekick);
        return (panel, sidekick);
    }

    static string Said(SidekickPanelController panel) => panel.Parts.SpeechBubble.Message.Value;

    /// <summary>
    /// Compares with the English variants only, so tests using it depend on the panel speaking
    /// English. A pool may hold several lines, hence membership and not equality.
    /// </summary>
    static bool From(Utils.TranslatableTextPool pool, string line) => pool.Variants(Language.Eng).Contains(line);

    [Fact]
    public void Refused_presses_grow_upset_and_the_twenty_fifth_empties_the_gauge()
    {
        var (panel, sidekick) = Panel<ActiveSidekick>();
        var said = new List<string>();
        // Presses 1 and 2 get a not-ready line, 3 to 24 an upset one, 25 the closing line, and 26
        // is upset again. The list counts from zero, so press 25 is said[24] and press 26 is
        // said[25].
        for (var press = 1; press <= 26; press++)
        {
            // Some mana is put in just before the press, otherwise finding the gauge at zero
            // afterwards would prove nothing.
            if (press == 25) sidekick.Mana.SetValue(3);
            panel.Press();
            said.Add(Said(panel));
            if (press == 25) Assert.Equal(0, sidekick.Mana.Value);
        }

        Assert.All(said.Take(2), line => Assert.True(From(SidekickMessages.NotReady, line), line));
        Assert.All(said.Skip(2).Take(22).Append(said[25]), line => Assert.True(From(SidekickMessages.Upset, line), line));
        Assert.Equal("aight. i'm done", said[24]);
    }

    [Fact]
    public void Becoming_ready_starts_the_count_again_and_firing_stops_the_blinking()
    {
        var (panel, sidekick) = Panel<ActiveSidekick>();
        // Five refusals go past the third press, where upset lines begin. A plain not-ready line
        // at the end of the test therefore shows that the count really restarted.
        for (var i = 0; i < 5; i++) panel.Press();

        sidekick.Mana.Fill();
        Assert.True(panel.Blinking);
        Assert.Equal(0, panel.SpamClicks);
        // Firing is imitated by hand: the activation event first, then the emptied gauge. Together
        // they must stop the blinking and give the panel its normal colour back.
        sidekick.onActivation.Invoke();
        sidekick.Mana.Drain();
        Assert.False(panel.Blinking);
        Assert.Equal(panel.PanelColor, panel.Parts.PanelImage.Color);

        panel.Press();
        Assert.True(From(SidekickMessages.NotReady, Said(panel)), Said(panel));
    }

    [Theory]
    [InlineData(Language.Eng)]
    [InlineData(Language.Fra)]
    public void A_paralysed_sidekick_mumbles_in_italics_and_its_panel_shakes_until_it_wears_off(Language language)
    {
        // Set before the panel is built and pressed, so the mumbling is produced in the language
        // under test.
        game.Language = language;
        var (panel, sidekick) = Panel<ActiveSidekick>();
        var paralysis = new ParalysisEffect(sidekick, 1);
        sidekick.AddEffect(paralysis);

        panel.Press();
        Assert.StartsWith("<i>", Said(panel));
        Assert.EndsWith("</i>", Said(panel));
        Assert.True(panel.Parts.Animator.GetBool(SidekickPanelController.ShakeFlag));

        paralysis.Kill();
        Assert.False(panel.Parts.Animator.GetBool(SidekickPanelController.ShakeFlag));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_failed_attack_speaks_only_with_lines_of_its_own(bool ownLines)
    {
        // With null the sidekick has no failure lines, and the panel must then stay silent instead
        // of borrowing a general one.
        var lines = ownLines ? new Utils.TranslatableText("Nothing to hit!", "Rien à frapper !") : null;
        var (panel, sidekick) = Panel(new ActiveSidekick(new ActiveSidekickData(SidekickEnum.Orrin, ColorEnum.Orrin, SidekickClass.Slice,
            1, false, 10, Data.Sidekicks.Attack(), new Utils.TranslatableText("Hi", "Salut"), lines)));
        // Gives the attack handler a level to work on before the press asks it to fire.
        sidekick.attackHandler.Init(new Engine.Node("Level").AddComponent<Play.TestDriver>());
        var refusals = 0;
        panel.onActivationRefused.Add(() => refusals++);
        sidekick.Mana.Fill();
        panel.Press();
        Assert.Equal(1, refusals);
        // A refused attack costs nothing: the sidekick stays ready, and the press does not count
        // towards the upset lines, which are for presses made before it is ready.
        Assert.True(sidekick.Ready);
        Assert.Equal(ownLines ? sidekick.failedAttemptMessages[Language.Eng] : "", Said(panel));
        Assert.Equal(0, panel.SpamClicks);
    }

    [Fact]
    public void A_passive_panel_shows_the_dial_and_ignores_presses()
    {
        var (panel, sidekick) = Panel<PassiveSidekick>();
        var before = sidekick.Cooldown.Value;
        panel.Press();
        Assert.Equal("", Said(panel));
        Assert.True(panel.Parts.CircularGauge.Node.ActiveSelf);
        Assert.False(panel.Parts.LinearGauge.Node.ActiveSelf);

        panel.AbsorbMana();
        // Absorbed mana takes one turn off a passive sidekick's cooldown; the Math.Max covers one
        // that already stands at zero.
        Assert.Equal(Math.Max(0, before - 1), sidekick.Cooldown.Value);
    }
}
