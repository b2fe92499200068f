/*
 * Checks that colour symbols follow the shared ColourAssist setting across board pieces, falling
 * pills, landing ghosts, the next and hold boxes and the sidekick panels. Most tests build a small
 * board with Board, change ColourAssist.Current.Enabled, and inspect the pictures in the grid's
 * node tree. The last one runs a whole level with its interface. Switching the setting is expected
 * to act at once on existing pictures, while pieces and ghosts that are made or moved need a step
 * or a run of the level first.
 */
using System.Numerics;
using Data;
using Game;
using Level;
using Level.Effects;
using Level.Germs;
using Pillfall.Tests.Hud;
using Pillfall.Tests.Play;
using Services;
using UI;
using UI.Level;

namespace Pillfall.Tests.Assist;

/// <summary>The board and the level's interface show colour symbols while colour assist is on, switching live.</summary>
public class ColourAssistBoardTests
{
    /// <summary>
    /// Builds a 6 by 8 board with two germs and one loose half in the bottom row, each in a
    /// different colour. Automatic start is off, so a test spawns its own pill.
    /// </summary>
    static PlayHarness Board() => new(d =>
    {
        d.autoStart = false;
        d.board = colors =>
        {
            var g = new Grid(6, 8);
            g.Put(new BasicGerm(new Coordinates(0, 0), colors[0]));
            g.Put(new BasicGerm(new Coordinates(1, 0), colors[1]));
            g.Put(new PillFrag(new Coordinates(2, 0), colors[2]));
            return g;
        };
    });

    static List<GameGridObject> Pictures(PlayHarness h) => h.Grid.Node.GetComponentsInChildren<GameGridObject>(true);

    /// <summary>
    /// Takes the expected sprite from the piece's present colour, so it also catches a symbol left
    /// over from an earlier colour.
    /// </summary>
    static void AssertShowsOwnSymbol(GameGridObject picture)
    {
        Assert.True(picture.ColourSymbol.Showing, $"{picture.GridObj} shows no symbol");
        Assert.Equal(ColourSymbolMark.SpritePath(picture.GridObj.Color.Serial), picture.ColourSymbol.Symbol!.Sprite!.Name);
    }

    [Fact]
    public void Symbols_appear_on_every_germ_and_half_when_assist_turns_on_mid_level_and_leave_when_it_turns_off()
    {
        using var h = Board();
        var pill = h.Grid.SpawnPill(PlayHarness.MakePill(h.Grid.SpawnCoordinates, h.Color(0), h.Color(1)), []);
        h.Step();
        var pictures = Pictures(h);
        // Two germs, one loose half and the two halves of the spawned pill.
        Assert.Equal(5, pictures.Count);
        // Off, nothing extra is made.
        Assert.All(pictures, p => Assert.Null(p.ColourSymbol.Symbol));

        // No step follows, so the pictures must react to the setting itself and not wait for the
        // next frame.
        ColourAssist.Current.Enabled = true;
        Assert.All(pictures, AssertShowsOwnSymbol);
        var germ = pictures.First(p => p.GridObj is Germ);
        // Looks for a half outside any controllable pill, which picks the loose one on the board.
        var half = pictures.First(p => p.GridObj is PillFrag && p.GetComponentInParent<ControllablePill>() is null);
        // A germ's face stays in view: its symbol is a badge on the lower right; a half's sits in its middle.
        Assert.Equal(new Vector2(0.8f, 0.2f), germ.ColourSymbol.Symbol!.Node.AnchorMin);
        Assert.Equal(new Vector2(0.5f), half.ColourSymbol.Symbol!.Node.AnchorMin);

        ColourAssist.Current.Enabled = false;
        // Only Showing is checked here. The symbol object may remain once it has been made.
        Assert.All(pictures, p => Assert.False(p.ColourSymbol.Showing));
        Assert.True(h.InPool(pill));
    }

    [Fact]
    public void A_piece_made_while_assist_is_on_shows_its_symbol_and_a_repainted_germ_changes_it()
    {
        using var h = Board();
        // Switched on before the spawn, so the symbols must come from making the pieces and not
        // from the switch.
        ColourAssist.Current.Enabled = true;
        var pill = h.Grid.SpawnPill(PlayHarness.MakePill(h.Grid.SpawnCoordinates, h.Color(2), h.Color(0)), []);
        h.Step();
        Assert.All(pill.GetComponentsInChildren<GameGridObject>(), AssertShowsOwnSymbol);

        var germ = (Germ)h.Board[new Coordinates(0, 0)].Get();
        // The germ starts in colour 0 and is repainted to colour 2, so its symbol has to change
        // without a new picture being made by the test.
        germ.Repaint(h.Color(2));
        var picture = Pictures(h).Single(p => p.GridObj == germ);
        AssertShowsOwnSymbol(picture);
        Assert.EndsWith(ColourSymbols.Of(h.Color(2)).Name, picture.ColourSymbol.Symbol!.Sprite!.Name);
    }

    [Fact]
    public void A_bonus_half_wears_its_symbol_as_a_badge_over_its_icon()
    {
        using var h = Board();
        ColourAssist.Current.Enabled = true;
        h.Board.Put(new PillFrag(new Coordinates(3, 0), h.Color(1), FragBonus.Explosive));
        // Putting the half on the board changes only the board's data. The grid's tile must be
        // given the same object for a picture to exist.
        h.Grid[new Coordinates(3, 0)].SetContent(h.Board[new Coordinates(3, 0)].Get());
        var picture = Pictures(h).Single(p => p.GridObj is PillFrag f && f.bonus.IsPresent());
        AssertShowsOwnSymbol(picture);
        var symbol = picture.ColourSymbol.Symbol!.Node;
        Assert.Equal(new Vector2(0.8f, 0.2f), symbol.AnchorMin);
        // Being the last child puts the symbol after the bonus icon in the drawing order.
        Assert.Same(symbol, picture.Node.Children[^1]);
    }

    [Fact]
    public void The_landing_ghost_shows_faint_symbols_while_assist_is_on()
    {
        using var h = Board();
        var pill = h.Grid.SpawnPill(PlayHarness.MakePill(h.Grid.SpawnCoordinates, h.Color(0), h.Color(1)), []);
        h.Step();
        // Searches anew on each call, because the ghost moves to other tiles when the pill slides.
        List<TileBackground> Ghosts() => [.. h.Grid.TilesLayer.Columns.SelectMany(c => c).Where(t => t.PreviewShown)];
        Assert.Equal(2, Ghosts().Count);
        Assert.All(Ghosts(), g => Assert.Null(g.GhostSymbol));

        ColourAssist.Current.Enabled = true;
        // Moving the pill after the switch makes the ghost be placed again, this time with assist
        // on.
        h.Slide(pill, 1);
        pill.MoveDown();
        h.Step();
        var ghosts = Ghosts();
        Assert.Equal(2, ghosts.Count);
        // Both sides are sorted, since tiles are gathered column by column and not in the order of
        // the pill's halves.
        Assert.Equal(
            new[] { h.Color(0), h.Color(1) }.Select(c => ColourSymbolMark.SpritePath(c.Serial)).Order(),
            ghosts.Select(g => g.GhostSymbol!.Symbol!.Sprite!.Name).Order());
        Assert.All(ghosts, g => Assert.True(g.GhostSymbol!.Showing));

        ColourAssist.Current.Enabled = false;
        h.Slide(pill, -1);
        pill.MoveDown();
        h.Step();
        // A tile that never had a symbol and one whose symbol is hidden both pass.
        Assert.All(Ghosts(), g => Assert.False(g.GhostSymbol?.Showing ?? false));
    }

    [Fact]
    public void A_symbol_stays_upright_while_its_pill_turns()
    {
        using var h = Board();
        ColourAssist.Current.Enabled = true;
        var pill = h.Grid.SpawnPill(PlayHarness.MakePill(h.Grid.SpawnCoordinates, h.Color(0), h.Color(1)), []);
        h.Step();
        pill.TryFlipping(Rotation.Clockwise);
        // Checking every frame covers the turn while it is under way and not just its end.
        for (var frame = 0; frame < 30; frame++)
        {
            h.Step();
            foreach (var half in pill.GetComponentsInChildren<GameGridObject>())
            {
                // Adds up the rotation from the symbol to the root. The sum must stay 0, so if the
                // nodes above add up to 30, the symbol itself has to stand at -30.
                var total = 0f;
                for (var n = half.ColourSymbol.Symbol!.Node; n is not null; n = n.Parent) total += n.Rotation;
                Assert.Equal(0f, total, 3);
            }
        }
    }

    [Fact]
    public void A_germ_under_fog_keeps_its_symbol_hidden_until_the_fog_lifts()
    {
        using var h = Board();
        ColourAssist.Current.Enabled = true;
        var germ = (Germ)h.Board[new Coordinates(0, 0)].Get();
        var picture = Pictures(h).Single(p => p.GridObj == germ);
        var fog = new FogEffect();
        germ.AddEffect(fog);
        Assert.False(picture.ColourSymbol.Showing);
        // Switching assist off and on again while the fog lies there must not bring the symbol
        // back.
        ColourAssist.Current.Enabled = false;
        ColourAssist.Current.Enabled = true;
        Assert.False(picture.ColourSymbol.Showing);
        germ.RemoveEffect(fog);
        // Gives the fog 60 steps to clear before the symbol is expected again.
        h.Step(60);
        AssertShowsOwnSymbol(picture);
    }

    [Fact]
    public void The_next_and_hold_boxes_and_the_sidekick_panels_follow_the_choice()
    {
        using var level = new HudLevel(team: () =>
        {
            // Picks two real sidekicks of different colours, so a panel showing the other's symbol
            // would fail.
            var roster = FullGameData.SidekickList.Where(s => !s.IsRandom).ToList();
            return [new TestSidekick(roster[0]), new TestSidekick(roster.First(s => s.ColorSerial != roster[0].ColorSerial))];
        });
        level.PassCountdown();
        // Holding fills the hold box while the next box has its own pill, which gives two boxes of
        // two halves, or 4 pictures.
        level.Driver.TryHolding();
        level.Run(1f);
        var boxes = new[] { level.Hud.Parts.NextPreview.Preview, level.Hud.Parts.HoldSlot.HeldImage };
        // Read again on each call, because holding changes the pills in the boxes. The panels'
        // badges stay, so they are collected once.
        List<GameGridObject> Halves() => [.. boxes.SelectMany(b => b.Node.GetComponentsInChildren<GameGridObject>())];
        Assert.Equal(4, Halves().Count);
        Assert.All(Halves(), p => Assert.False(p.ColourSymbol.Showing));
        var badges = level.Hud.SidekickPanels.Values.OfType<SidekickPanelController>()
            .Select(p => p.Node.GetComponentInChildren<ColourSymbolBadge>(true)!).ToList();
        // Assert.All passes on an empty list, so this makes sure the badge checks below test
        // something.
        Assert.NotEmpty(badges);
        Assert.All(badges, b => Assert.False(b.Showing));

        ColourAssist.Current.Enabled = true;
        Assert.All(Halves(), AssertShowsOwnSymbol);
        Assert.All(badges, b => Assert.True(b.Showing));
        Assert.All(level.Hud.SidekickPanels.Values.OfType<SidekickPanelController>(), p =>
            Assert.Equal(ColourSymbolMark.SpritePath(p.Sidekick!.Color.Serial), p.Node.GetComponentInChildren<ColourSymbolBadge>(true)!.Image.Sprite!.Name));

        // The next pill comes in with its symbols already on.
        level.Driver.TryHolding();
        level.Run(1f);
        Assert.All(Halves(), AssertShowsOwnSymbol);
        ColourAssist.Current.Enabled = false;
        Assert.All(Halves(), p => Assert.False(p.ColourSymbol.Showing));
        Assert.All(badges, b => Assert.False(b.Showing));
    }
}
