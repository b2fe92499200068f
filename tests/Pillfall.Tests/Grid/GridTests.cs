/*
 * Exercises the board: its listing orders, how objects are put, swapped, replaced, hit and
 * attacked, and how unsupported pieces leave it. Boards come from Parse, whose last text row is y
 * = 0, or from an empty Grid filled by hand. Where notifications matter, a test builds its board,
 * calls Record and then acts, so the log holds just the events of the action. Floating pieces are
 * taken off the board and announced, so a fall shows up as cleared tiles and float events without
 * a landing.
 */
using Level;
using Level.Germs;
using Serializable;
using static Pillfall.Tests.GridModel.Boards;
using Data;

namespace Pillfall.Tests.GridModel;

public class GridTests
{
    /// <summary>Records every notification of a grid and of its tiles, in order.</summary>
    static List<string> Record(Grid grid)
    {
        // Handlers see nothing that happened before this call, so the setup of a board stays out
        // of the log.
        var log = new List<string>();
        grid.onObjectPut += o => log.Add($"put {o}");
        grid.onTileSwap += (a, b) => log.Add($"swap {a} {b}");
        grid.onFloatingFrags += pieces => log.Add("float " + string.Join(" + ", pieces));
        foreach (var c in grid.AllTiles)
        {
            grid[c].onTileSet += o => log.Add($"set {o}");
            grid[c].onTileCleared += () => log.Add($"clear {c}");
        }
        return log;
    }

    [Fact]
    public void Orders_run_column_by_column_from_the_bottom()
    {
        // The last row is y = 0, so g lands on (0, 0), r on (1, 1) and b on (0, 2).
        var grid = Parse(
            "b.",
            ".r",
            "g.");
        Assert.Equal(["(0, 0)", "(0, 1)", "(0, 2)", "(1, 0)", "(1, 1)", "(1, 2)"], grid.AllTiles.Select(c => c.ToString()));
        Assert.Equal(["(0, 1)", "(1, 0)", "(1, 2)"], grid.EmptyTiles.Select(c => c.ToString()));
        Assert.Equal(["(0, 0)(Blank2)", "(0, 2)(Blank1)", "(1, 1)(Blank0)"], grid.Stack.Select(o => o.ToString()));
        Assert.Equal(["(0, 0)(Blank2)"], grid[0].Stack.Select(o => o.ToString()).Take(1));
        // A single index picks a column, which has its own stack and emptiness.
        Assert.True(new Grid(2, 2)[1].IsEmpty);
    }

    [Fact]
    public void A_level_board_holds_its_germs_and_lists_them_by_kind()
    {
        // The level text is also read top row first: T at its start becomes the spike at (0, 1),
        // and W on the second line the block at (1, 0).
        var info = GridAsset.From(new Engine.Resources.TextAsset("Data/Levels/level1", "T.B\nBW."));
        var grid = new Grid(info, [Red, Blue]);
        Assert.Equal((3, 2), (grid.width, grid.height));
        Assert.Equal(["Basic (0, 0)", "Spike (0, 1)", "Block (1, 0)", "Basic (2, 1)"],
            grid.GermStack.Select(g => $"{g.Type} {g.Coordinates}"));
        // Of the three kinds on this board, the spike alone is listed as having a cooldown.
        Assert.Equal(["Spike (0, 1)"], grid.CooldownGermStack.Select(g => $"{g.Type} {g.Coordinates}"));
        Assert.Empty(grid.FragStack);
    }

    [Fact]
    public void A_destroyed_object_empties_its_own_tile()
    {
        var grid = Parse("R");
        var germ = grid[Coordinates.Zero].Get();
        var order = new List<string>();
        // The hit listener is attached first but expected last, which shows that the order comes
        // from the hit itself and not from the order of subscription.
        germ.OnHit += _ => order.Add("hit listener");
        germ.OnDestruction += _ => order.Add("destruction listener");

        grid.Hit(Coordinates.Zero, 1, new DestroyData { Sound = false });

        Assert.True(grid.IsEmptyTile(Coordinates.Zero));
        Assert.Equal(["destruction listener", "hit listener"], order);
        // The germ keeps the data of the hit that destroyed it; Mana was not mentioned in the
        // initializer and stays true.
        Assert.False(germ.DestroyData.Sound);
        Assert.True(germ.DestroyData.Mana);
    }

    [Fact]
    public void Destroying_one_half_leaves_the_mate_as_a_loose_frag_that_then_falls()
    {
        var grid = new Grid(3, 3);
        grid.Put(new BasicGerm(new Coordinates(0, 0), Red));
        grid.Put(new BasicGerm(new Coordinates(1, 0), Red));
        var pill = PillAt(0, 1, Red, Blue);
        pill.main.linked.bonus.Set(FragBonus.TiltV);
        grid.Accept(pill);
        // The pill stays up after this hit because the germ at (0, 0) still carries its main half.
        // Once that half is gone too, nothing lies under the mate at (1, 1).
        grid.Hit(new Coordinates(1, 0), 1, default); // the germ under the mate
        grid.Hit(new Coordinates(0, 1), 1, default); // the main half

        var survivor = Assert.IsType<PillFrag>(grid[new Coordinates(1, 1)].Get());
        Assert.IsNotType<LinkedPillFrag>(survivor);
        Assert.Equal(Blue, survivor.Color);
        // The bonus was set on the linked half before landing, so it must be carried over to the
        // loose frag that replaces it.
        Assert.Same(FragBonus.TiltV, survivor.bonus.Get());

        var log = Record(grid);
        grid.DropFloatingObjects();
        // The tile is cleared before the piece is announced, so a float listener finds the tile
        // already empty.
        Assert.Equal(["clear (1, 1)", "float (1, 1)(Blank1)"], log);
    }

    [Fact]
    public void Listeners_of_a_broken_half_follow_its_loose_copy()
    {
        var grid = new Grid(2, 1);
        var pill = PutPill(grid, 0, 0, Red, Blue);
        var mate = (LinkedPillFrag)grid[new Coordinates(1, 0)].Get();
        var destroyedSeen = 0;
        mate.OnDestruction += _ => destroyedSeen++;

        // This hit replaces the mate with a loose copy. The listener was attached to the old
        // object, so it hears the second hit only if it is handed on to the copy.
        grid.Hit(new Coordinates(0, 0), 1, default);
        grid.Hit(new Coordinates(1, 0), 1, default);

        // Once, not twice: the copy does not inherit the half's own destruction check.
        Assert.Equal(1, destroyedSeen);
        Assert.Empty(grid.Stack);
    }

    [Fact]
    public void A_horizontal_pill_resting_on_one_side_stays()
    {
        var grid = Parse("..", "G.");
        grid.Accept(PillAt(0, 1, Red, Blue));
        grid.DropFloatingObjects();
        // The germ at (0, 0) supports the main half alone, and that holds the mate over the empty
        // (1, 0): one germ and two halves remain.
        Assert.Equal(3, grid.Stack.Count());
    }

    [Fact]
    public void A_vertical_pill_floats_as_one_pill()
    {
        var grid = new Grid(1, 3);
        grid.Accept(VerticalPillAt(0, 1, Red, Blue));
        grid.DropFloatingObjects(); // standing on row 0: supported
        Assert.Equal(2, grid.Stack.Count());

        grid = new Grid(1, 3);
        // The halves are at (0, 2) and (0, 1) with row 0 empty, so both must leave in a single
        // float event, not one for each half.
        grid.Accept(VerticalPillAt(0, 2, Red, Blue));
        var log = Record(grid);
        grid.DropFloatingObjects();
        var piece = Assert.Single(log, l => l.StartsWith("float"));
        // Rebuilt from the lower half, the first of the stack.
        Assert.Equal("float (0, 1)[Blank1) | (0, 2)[Blank0)", piece);
        Assert.Empty(grid.Stack);
    }

    [Fact]
    public void A_column_of_loose_frags_falls_in_waves_bottom_first()
    {
        // The frags fill y = 1 to 3 above an empty tile. Each one floats only after the one
        // beneath it has gone, so three separate events are expected.
        var grid = Parse("r", "b", "g", ".");
        var log = Record(grid);
        grid.DropFloatingObjects();
        Assert.Equal(
            ["float (0, 1)(Blank2)", "float (0, 2)(Blank1)", "float (0, 3)(Blank0)"],
            log.Where(l => l.StartsWith("float")));
    }

    [Fact]
    public void Swap_moves_an_object_into_an_empty_tile_silently_but_for_the_swap_event()
    {
        var grid = Parse("r.");
        var frag = grid[Coordinates.Zero].Get();
        var log = Record(grid);

        // The frag's own coordinates are passed as the first position, and the swap gives the frag
        // a new place. The event must still report the old place, (0, 0).
        grid.Swap(frag.Coordinates, new Coordinates(1, 0));

        Assert.Equal(new Coordinates(1, 0), frag.Coordinates);
        Assert.Same(frag, grid[new Coordinates(1, 0)].Get());
        Assert.True(grid.IsEmptyTile(Coordinates.Zero));
        Assert.Equal(["swap (0, 0) (1, 0)"], log);
    }

    [Fact]
    public void Swap_with_a_position_outside_changes_and_raises_nothing()
    {
        var grid = Parse("r.");
        var log = Record(grid);
        // One position outside is enough to cancel the whole swap, so the frag keeps its tile.
        grid.Swap(Coordinates.Zero, new Coordinates(-1, 0));
        Assert.Empty(log);
        Assert.False(grid.IsEmptyTile(Coordinates.Zero));
    }

    [Fact]
    public void Putting_a_germ_over_a_pill_half_leaves_the_mate_loose()
    {
        var grid = new Grid(2, 1);
        PutPill(grid, 0, 0, Red, Blue);
        // A copy keeps the shared Zero out of the germ, since positions can be changed in place.
        var germ = new BasicGerm(Coordinates.Zero.Copy(), Green);
        grid.Put(germ);
        Assert.Same(germ, grid[Coordinates.Zero].Get());
        var mate = grid[new Coordinates(1, 0)].Get();
        // Overwriting a half breaks the link just as destroying it does, so the mate can't go on
        // pointing to a half that has left the board.
        Assert.IsNotType<LinkedPillFrag>(mate);
        Assert.Equal(Blue, mate.Color);
    }

    [Fact]
    public void Replace_puts_the_new_object_where_the_old_one_is()
    {
        var grid = Parse("r.");
        var old = grid[Coordinates.Zero].Get();
        // The germ is built for (1, 0) on purpose: Replace must overwrite that with the position
        // of the old object.
        var germ = new BasicGerm(new Coordinates(1, 0), Green);
        grid.Replace(old, germ);
        Assert.Same(germ, grid[Coordinates.Zero].Get());
        Assert.Equal(Coordinates.Zero, germ.Coordinates);
    }

    [Fact]
    public void Hits_and_attacks_outside_or_on_empty_tiles_do_nothing()
    {
        var grid = Parse("r.");
        var log = Record(grid);
        grid.Hit(new Coordinates(1, 0), 1, default);
        grid.Hit(new Coordinates(5, 5), 1, default);
        grid.Attack(new Coordinates(-1, 0), 1, default);
        Assert.Empty(log);
        // A position outside the board counts as not empty, so a false answer does not prove that
        // there is an object to fetch.
        Assert.False(grid.IsEmptyTile(new Coordinates(9, 9)));
    }

    [Fact]
    public void An_attack_can_be_refused_where_a_hit_cannot()
    {
        var grid = new Grid(1, 1);
        var germ = new NinjooGerm(new GermInfo(0, 0, GermType.Ninjoo, 1), [Red]);
        grid.Put(germ);
        // The germ has 1 health and the attack deals 3, so it survives because it refuses the
        // attack, not because the damage is too small. Hit skips that refusal.
        grid.Attack(Coordinates.Zero, 3, default);
        Assert.False(germ.IsDestroyed);
        grid.Hit(Coordinates.Zero, 1, default);
        Assert.True(grid.IsEmptyTile(Coordinates.Zero));
    }

    [Fact]
    public void Tile_info_names_an_empty_tile_or_the_wrong_kind()
    {
        var grid = Parse("r.");
        Assert.IsType<PillFrag>(new TileInfo(Coordinates.Zero, grid).GetContent<PillFrag>());
        var empty = Assert.Throws<ArgumentException>(() => new TileInfo(new Coordinates(1, 0), grid).GetContent<PillFrag>());
        // An empty tile and a wrong type give different messages, and the expected type is named
        // in both.
        Assert.Equal("Tile at (1, 0) is empty, PillFrag was expected.", empty.Message);
        var wrong = Assert.Throws<ArgumentException>(() => new TileInfo(Coordinates.Zero, grid).GetContent<BasicGerm>());
        Assert.Equal("Tile at (0, 0) is not of type BasicGerm.", wrong.Message);
    }
}
