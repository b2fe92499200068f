/*
 * Checks which achievements the rules advance or reset for given level events. Each case gets a
 * new Scene, which joins a fake level, the rules under test and two lists that record the rules'
 * callbacks. A case's action changes the level, the tracker or the shared profile and may fire
 * events, after which the lists are compared in order. The test class must have loaded the game
 * data and reset the profile before a Scene is used, because the Scene reads the profile through
 * the static container.
 */
using Game;
using Level;
using Level.Germs;
using Pillfall.Tests.Data;
using Player;
using Serializable;
using static Pillfall.Tests.Achievements.Objects;
using L = Player.AchievementLabel;
using Data;
using Player.Achievements;

namespace Pillfall.Tests.Achievements;

public sealed class AchievementRulesTests : IDisposable
{
    /// <summary>The level, its rules and the profile of one case, with the events fed in the driver's order.</summary>
    public sealed class Scene
    {
        /// <summary>
        /// The rules hold this same object, so a case can change its fields at any time before the
        /// event that reads them.
        /// </summary>
        public readonly FakeAchievementLevel level = new();
        public readonly List<L> advanced = [];
        public readonly List<(L, int)> resets = [];
        public readonly AchievementRules rules;
        public PlayerData Profile => PlayerDataContainer.PlayerData;

        /// <summary>
        /// The callbacks only append to the lists, so a repeated advance shows up as a second entry
        /// and is not swallowed.
        /// </summary>
        public Scene() => rules = new AchievementRules(level, advanced.Add, (l, v) => resets.Add((l, v)));

        // The data tracker is the first observer: it has counted the event before the rules read it.
        public void Start(bool simultaneous)
        {
            // The tracker counts first, so on the third start the rules already read a count that
            // includes it. Swapping the two calls would make them see one start too few.
            level.Tracker.OnSidekickAttackStart(simultaneous);
            rules.OnSidekickAttackStart(simultaneous);
        }

        public void Matched(Match match)
        {
            // Same order as for attack starts: the match is in the tracker's statistics before the
            // rules judge it.
            level.Tracker.OnMatchPerformed(match);
            rules.OnMatchPerformed(match);
        }

        public void SpecialHit(PillType type) => level.Tracker.OnSpecialFragDestroyed(type);

        /// <summary>
        /// Kills, like pills and special hits, go to the tracker alone. They matter later, when a
        /// loss or a clear makes the rules read the totals.
        /// </summary>
        public void Killed()
        {
            var germ = new BasicGerm(new Coordinates(0, 0), Germs.TestColors.Red);
            level.Tracker.OnGermKilled(germ, 0);
        }

        public void Pills(int count)
        {
            for (var i = 0; i < count; i++) level.Tracker.OnPillSpawned(null!);
        }

        /// <summary>
        /// The random entry has its own data object and is not looked up by serial like the others.
        /// Calling this with no arguments sets an empty team.
        /// </summary>
        public void Team(params SidekickEnum[] serials) =>
            Profile.SetTeam(serials.Select(s => s == SidekickEnum.Random ? FullGameData.RandomSidekickData : FullGameData.GetSidekick(s)));
    }

    readonly GameDataScope scope = new();

    public AchievementRulesTests()
    {
        // The shipped data is loaded first, since the team below is looked up in it. The reset
        // then gives a fresh profile, and two real sidekicks make the default team, so no case
        // counts as random or empty unless it says so.
        scope.LoadShippedRoot();
        scope.Profile.ResetData();
        scope.Profile.SetTeam([FullGameData.GetSidekick(SidekickEnum.Orrin), FullGameData.GetSidekick(SidekickEnum.Garrow)]);
    }

    public void Dispose() => scope.Dispose();

    /// <summary>
    /// Each row holds a name, the steps to run and the exact labels expected. Most achievements are
    /// paired with near misses that change one condition: Nyxel advances with 11 halves struck but
    /// not with 10, and a loss needs exactly one germ left plus at least one kill. Combos 4 to 11
    /// and then 5 give Combo5, Combo8, Combo10 and Combo5 again, so the rules match exact values
    /// and report repeats. Four simultaneous starts in one case still advance Teamwork just once.
    /// </summary>
    public static TheoryData<string, Action<Scene>, L[]> Events => new()
    {
        // A cross match raises the combo twice; the values go by one at a time.
        { "combos", s => { foreach (var c in new[] { 4, 5, 6, 7, 8, 9, 10, 11, 5 }) s.rules.OnComboUpdated(c); }, [L.Combo5, L.Combo8, L.Combo10, L.Combo5] },
        { "simultaneous starts: only the third", s => { s.Start(true); s.Start(false); s.Start(true); s.Start(true); s.Start(true); }, [L.Teamwork] },
        { "third start not simultaneous", s => { s.Start(true); s.Start(true); s.Start(false); }, [] },
        { "super matches: only the third", s => { s.Matched(Super()); s.Matched(Line(true)); s.Matched(Super()); s.Matched(Super()); s.Matched(Super()); }, [L.Overpowered] },
        { "Fennick hits a bonus half", s => s.rules.OnSidekickAttackEnd(SidekickEnum.Fennick, Attacks.Struck(Frag(), Frag(1, 0, FragBonus.TiltV))), [L.Bullseye] },
        { "Fennick hits plain halves", s => s.rules.OnSidekickAttackEnd(SidekickEnum.Fennick, Attacks.Struck(Frags(12))), [] },
        { "another sidekick hits a bonus half", s => s.rules.OnSidekickAttackEnd(SidekickEnum.Orrin, Attacks.Struck(Frag(0, 0, FragBonus.Explosive))), [] },
        { "Nyxel hits 11", s => s.rules.OnSidekickAttackEnd(SidekickEnum.Nyxel, Attacks.Struck(Frags(11))), [L.Satisfying] },
        { "Nyxel hits 10", s => s.rules.OnSidekickAttackEnd(SidekickEnum.Nyxel, Attacks.Struck(Frags(10))), [] },
        { "spike germ destroys an explosive half", s => s.rules.OnGermAttack(GermType.Spike, Attacks.Struck(Frag(0, 0, FragBonus.Explosive))), [L.HurtingYourself] },
        { "spike germ only hits an explosive half", s => s.rules.OnGermAttack(GermType.Spike, Attacks.Struck([Frag(0, 0, FragBonus.Explosive)], [])), [] },
        { "spike germ destroys a tilt half", s => s.rules.OnGermAttack(GermType.Spike, Attacks.Struck(Frag(0, 0, FragBonus.TiltH))), [] },
        { "virus germ destroys an explosive half", s => s.rules.OnGermAttack(GermType.Virus, Attacks.Struck(Frag(0, 0, FragBonus.Explosive))), [] },
        { "last object of a cleared board", s => { s.level.IsOver = true; s.level.BoardEmpty = true; s.rules.OnObjectDestroyed(Frag()); }, [L.LastCrumb] },
        { "board empty before the level ends", s => { s.level.BoardEmpty = true; s.rules.OnObjectDestroyed(Frag()); }, [] },
        { "board emptied with a pill still falling", s => { s.level.IsOver = s.level.BoardEmpty = s.level.PillInPlay = true; s.rules.OnObjectDestroyed(Frag()); }, [] },
        { "board emptied in endless mode", s => { s.level.IsCampaign = false; s.level.IsOver = s.level.BoardEmpty = true; s.rules.OnObjectDestroyed(Frag()); }, [] },
        { "lost with one germ left", s => { s.Killed(); s.level.GermCount = 1; s.rules.OnGameOver(); }, [L.Kills99] },
        { "lost with two germs left", s => { s.Killed(); s.level.GermCount = 2; s.rules.OnGameOver(); }, [] },
        { "lost with one germ left, none killed", s => { s.level.GermCount = 1; s.rules.OnGameOver(); }, [] },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Events_advance_exactly_their_achievements(string name, Action<Scene> run, L[] expected)
    {
        // The rows are static and hold only actions, so the Scene is made here, after the
        // constructor has prepared the profile.
        var scene = new Scene();
        run(scene);
        // The comparison covers order and repeats as well as membership. The row's name goes into
        // the message because the actions themselves say nothing in a test report.
        Assert.True(expected.SequenceEqual(scene.advanced), $"{name}: advanced {string.Join(", ", scene.advanced)}");
    }

    // Clearing a level with a fresh profile and the same team as before always counts for the team.
    public static TheoryData<string, Action<Scene>, L[]> Clears => new()
    {
        { "plain clear", _ => { }, [L.SmashingTeam] },
        { "first level in two pills", s => { s.level.MissionNum = 0; s.Pills(2); }, [L.FirstTry, L.SmashingTeam] },
        { "first level in three pills", s => { s.level.MissionNum = 0; s.Pills(3); }, [L.SmashingTeam] },
        { "another level in one pill", s => s.Pills(1), [L.SmashingTeam] },
        { "no sidekick", s => { s.level.SidekickCount = 0; s.Team(); }, [L.SelfMade, L.SmashingTeam] },
        { "combo 4", s => s.level.Combo = 4, [L.AllCalculated, L.SmashingTeam] },
        { "combo 3", s => s.level.Combo = 3, [L.SmashingTeam] },
        { "team ready, never fired", s => s.level.AllSidekicksReady = true, [L.JokeToYou, L.SmashingTeam] },
        { "team ready, fired once", s => { s.level.AllSidekicksReady = true; s.Start(false); }, [L.SmashingTeam] },
        { "team not all ready", _ => { }, [L.SmashingTeam] },
        { "five lines", s => { for (var i = 0; i < 5; i++) s.Matched(Line(true)); }, [L.TetrisNostalgic, L.SmashingTeam] },
        { "four lines", s => { for (var i = 0; i < 4; i++) s.Matched(Line(true)); }, [L.SmashingTeam] },
        { "five lines and a column", s => { for (var i = 0; i < 5; i++) s.Matched(Line(true)); s.Matched(Line(false)); }, [L.SmashingTeam] },
        { "five lines and a super square", s => { for (var i = 0; i < 5; i++) s.Matched(Line(true)); s.Matched(Super()); }, [L.SmashingTeam] },
        { "explosive left, none set off", s => s.level.ExplosiveOnBoard = true, [L.Minefield, L.SmashingTeam] },
        { "explosive left, one set off", s => { s.level.ExplosiveOnBoard = true; s.SpecialHit(PillType.Explosive); }, [L.SmashingTeam] },
        { "explosive left, a rocket set off", s => { s.level.ExplosiveOnBoard = true; s.SpecialHit(PillType.Rocket); }, [L.Minefield, L.SmashingTeam] },
        // The drawn sidekicks are real ones; the team's entries are what counts.
        { "team of random entries", s => s.Team(SidekickEnum.Random, SidekickEnum.Random), [L.EyesClosed, L.SmashingTeam] },
        { "one random entry", s => s.Team(SidekickEnum.Random, SidekickEnum.Orrin), [L.SmashingTeam] },
        { "a member left the team", s => s.Profile.SidekickInfo[SidekickEnum.Quill].lastUse = 1, [] },
        { "a member left two levels ago", s => s.Profile.SidekickInfo[SidekickEnum.Quill].lastUse = 2, [L.SmashingTeam] },
        { "all at once, in order", s =>
            {
                // Meets several conditions together to pin the order of the reports. No pills are
                // spawned, and zero is within the two allowed on mission 0. The empty team brings
                // SelfMade but not EyesClosed, and combo 5 passes the minimum of 4.
                s.level.MissionNum = 0; s.level.SidekickCount = 0; s.Team(); s.level.Combo = 5; s.level.ExplosiveOnBoard = true;
                // Five matches of this one kind are enough. A single Line(false) or super match
                // among them would drop TetrisNostalgic, as other rows show.
                for (var i = 0; i < 5; i++) s.Matched(Line(true));
            },
            [L.FirstTry, L.SelfMade, L.AllCalculated, L.TetrisNostalgic, L.Minefield, L.SmashingTeam] },
        { "endless mode", s => { s.level.IsCampaign = false; s.level.Combo = 9; s.level.SidekickCount = 0; }, [] },
    };

    /// <summary>
    /// The rows set up what a clear reads: pills spawned, combo, matches, explosives and team. The
    /// thresholds show in neighbouring rows, with two pills passing on mission 0 and three failing,
    /// and combo 4 passing and 3 failing. SmashingTeam is expected on campaign clears unless a
    /// sidekick outside the team has lastUse 1; with lastUse 2 the clear counts again. Endless mode
    /// advances nothing, even with combo 9.
    /// </summary>
    [Theory]
    [MemberData(nameof(Clears))]
    public void A_cleared_level_advances_its_achievements_in_order(string name, Action<Scene> run, L[] expected)
    {
        var scene = new Scene();
        run(scene);
        // Fired last, because the clear is judged on the state and totals the action has left
        // behind.
        scene.rules.OnLevelCleared();
        Assert.True(expected.SequenceEqual(scene.advanced), $"{name}: advanced {string.Join(", ", scene.advanced)}");
    }

    [Fact]
    public void The_team_streak_restarts_from_one_after_a_change_or_a_loss()
    {
        // The loss gives the first reset. Quill is outside the team, so lastUse 1 marks a change
        // of team and the clear gives the second. Both restart at 1 rather than 0.
        var scene = new Scene();
        scene.rules.OnGameOver();
        scene.Profile.SidekickInfo[SidekickEnum.Quill].lastUse = 1;
        scene.rules.OnLevelCleared();
        Assert.Equal([(L.SmashingTeam, 1), (L.SmashingTeam, 1)], scene.resets);
    }

    [Fact]
    public void Favourites_count_once_every_roster_sidekick_is_one()
    {
        var profile = scope.Profile;
        // The list holds the profile's own info objects, so toggling one here changes the profile
        // that AllFavorites reads.
        var infos = profile.SidekickInfo.Values.ToList();
        // Leaves exactly one sidekick out, the closest state to complete that must still be
        // refused.
        foreach (var info in infos.Skip(1)) info.ToggleFavorite();
        Assert.False(AchievementRules.AllFavorites(profile));
        infos[0].ToggleFavorite();
        Assert.True(AchievementRules.AllFavorites(profile));
        // Once the sidekick is locked, toggling it must not turn the answer back to false.
        infos[0].unlocked = false;
        infos[0].ToggleFavorite();
        Assert.True(AchievementRules.AllFavorites(profile));
    }
}
