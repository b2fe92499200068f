using Utils;

namespace Level;

/// <summary>
/// The logical board: width × height tiles, each holding at most one object, with gravity toward row 0.
/// Every operation is immediate and every notification has run when it returns; the screen mirrors the
/// board only through these events.
/// </summary>
public partial class Grid
{
    /// <summary>One column of tiles; index = row.</summary>
    public sealed class Column
    {
        readonly List<Tile> tiles;

        public Column(int height)
        {
            tiles = new List<Tile>(height);
            for (var y = 0; y < height; y++) tiles.Add(new Tile());
        }

        public bool IsEmpty => tiles.TrueForAll(t => t.IsEmpty());

        public Tile this[int n] => tiles[n];

        /// <summary>The occupants, bottom row first.</summary>
        public IEnumerable<GridObject> Stack => tiles.Where(t => t.IsPresent()).Select(t => t.Get());

        internal IReadOnlyList<Tile> Tiles => tiles;
    }

    readonly MatchManager matchManager;
    readonly List<Column> columns;
    public readonly int width;
    public readonly int height;

    public GameEvent<GridObject> onObjectPut = new();
    public GameEvent<Coordinates, Coordinates> onTileSwap = new();
    public GameEvent<IReadOnlyList<IPillObject>> onFloatingFrags = new();

    public Grid(int width, int height)
    {
        this.width = width;
        this.height = height;
        columns = new List<Column>(width);
        for (var x = 0; x < width; x++) columns.Add(new Column(height));
        matchManager = new MatchManager(this);
        // A destroyed object empties its own tile.
        onObjectPut += obj => obj.OnDestruction += Clear;
    }

    public Grid((int width, int height) dimensions) : this(dimensions.width, dimensions.height) { }

    public Column this[int x] => columns[x];

    /// <summary>The tile at c; no bounds test.</summary>
    public Tile this[Coordinates c] => columns[c.X][c.Y];

    /// <summary>Every position, column by column from the left, each column bottom-up.</summary>
    public IEnumerable<Coordinates> AllTiles => CollectionUtils.Range2D(width, height).Select(p => new Coordinates(p));

    public IEnumerable<Coordinates> EmptyTiles => AllTiles.Where(c => this[c].IsEmpty());

    /// <summary>Every occupant, column by column from the left, each column bottom-up.</summary>
    public IEnumerable<GridObject> Stack
    {
        get
        {
            // By index: the columns' tiles are read-only lists, whose enumerators would be boxed.
            for (var x = 0; x < columns.Count; x++)
            {
                var tiles = columns[x].Tiles;
                for (var y = 0; y < tiles.Count; y++)
                    if (tiles[y].IsPresent()) yield return tiles[y].Get();
            }
        }
    }

    /// <summary>The pill frags of <see cref="Stack"/>, linked or not.</summary>
    public IEnumerable<PillFrag> FragStack => Stack.OfType<PillFrag>();

    public List<Match> AllMatchesFound => matchManager.AllMatchesFound();

    public bool HasMatches => matchManager.AnyMatch();

    public bool IsInBounds(Coordinates c) => c.X >= 0 && c.X < width && c.Y >= 0 && c.Y < height;

    /// <summary>In bounds and empty; false outside the grid.</summary>
    public bool IsEmptyTile(Coordinates c) => IsInBounds(c) && this[c].IsEmpty();

    public bool IsEmptyTile(int x, int y) => x >= 0 && x < width && y >= 0 && y < height && columns[x][y].IsEmpty();

    /// <summary>The tile next to c that way is in bounds and empty (asked every frame by a falling pill).</summary>
    public bool IsEmptyTile(Coordinates c, Direction direction)
    {
        var (dx, dy) = EnumMethods.Offset(direction);
        int x = c.X + dx, y = c.Y + dy;
        return IsEmptyTile(x, y);
    }

    bool IsEmptyBelow(PillFrag frag) => IsEmptyTile(frag.Coordinates, Direction.Down);

    void IfInBounds(Coordinates c, Action<Coordinates> action)
    {
        if (IsInBounds(c)) action(c);
    }

    public void IfTileFilled(Coordinates c, Action<GridObject> action)
    {
        if (IsInBounds(c)) this[c].IfPresent(action);
    }

    /// <summary>
    /// Sets the object into the tile of its position, overwriting the occupant without hitting it. The
    /// tile the object came from is left as it is.
    /// </summary>
    public void Put(GridObject obj)
    {
        Detach(obj.Coordinates);
        Set(obj.Coordinates, obj);
    }

    void Put(Coordinates c, GridObject obj)
    {
        obj.Coordinates.Set(c);
        Put(obj);
    }

    /// <summary>Puts newObj where prevObj's tile is, if that tile is occupied.</summary>
    public void Replace(GridObject prevObj, GridObject newObj)
    {
        if (this[prevObj.Coordinates].IsPresent()) Put(this[prevObj.Coordinates].Get().Coordinates.Copy(), newObj);
    }

    /// <summary>Exchanges the contents of two tiles; nothing happens if either lies outside.</summary>
    public void Swap(Coordinates c1, Coordinates c2)
    {
        c1 = c1.Copy();
        c2 = c2.Copy();
        if (!IsInBounds(c1) || !IsInBounds(c2)) return;
        Detach(c1);
        Detach(c2);
        var content1 = this[c1].Copy();
        var content2 = this[c2].Copy();
        MoveSilently(content1, c2);
        MoveSilently(content2, c1);
        onTileSwap.Invoke(c1, c2);
    }

    void MoveSilently(Optional<GridObject> content, Coordinates target)
    {
        content.IfPresent(obj =>
        {
            obj.Coordinates.Set(target);
            this[target].BaseSet(obj);
        }, () => this[target].BaseClear());
    }

    /// <summary>A landed piece enters the board, main half first.</summary>
    public void Accept(IPillObject obj) => obj.Apply(Put);

    void Clear(GridObject obj) => Clear(obj.Coordinates);

    void Clear(Coordinates c) => IfInBounds(c, position =>
    {
        Detach(position);
        this[position].Clear();
    });

    /// <summary>The path of match clearing.</summary>
    public void Hit(Coordinates c, int damage, DestroyData data)
    {
        if (!IsInBounds(c) || this[c].IsEmpty()) return;
        var obj = this[c].Get();
        obj.DestroyData = data;
        obj.TakeHit(damage);
    }

    /// <summary>The path of attacks and bonus explosions; a kind may refuse it.</summary>
    public void Attack(Coordinates c, int damage, DestroyData data)
    {
        if (IsInBounds(c) && this[c].IsPresent()) this[c].Get().TakeAttack(damage, data);
    }

    /// <summary>
    /// Takes unsupported frags off the board wave by wave, announcing each wave; whoever listens makes
    /// them fall and puts them back when they land. Afterwards no frag on the board is unsupported.
    /// </summary>
    public void DropFloatingObjects()
    {
        for (var floating = GetFloatingObjects(); floating.Count > 0; floating = GetFloatingObjects())
        {
            foreach (var frag in floating) Clear(frag);
            var pieces = new List<IPillObject>(floating.Count);
            foreach (var frag in floating)
            {
                var piece = frag.PillObject();
                if (!pieces.Contains(piece)) pieces.Add(piece);
            }
            onFloatingFrags.Invoke(pieces);
        }
    }

    /// <summary>The unsupported frags in stack order (column by column from the left, each bottom-up).</summary>
    List<PillFrag> GetFloatingObjects()
    {
        var floating = new List<PillFrag>();
        for (var x = 0; x < width; x++)
        {
            var column = columns[x];
            for (var y = 0; y < height; y++)
                if (column[y].IsPresent() && column[y].Get() is PillFrag frag && IsUnsupported(frag)) floating.Add(frag);
        }
        return floating;
    }

    /// <summary>A standing half needs both tiles under it filled, a lying one either; a loose frag its own.</summary>
    bool IsUnsupported(PillFrag frag) => frag is LinkedPillFrag half
        ? half.IsVertical
            ? IsEmptyBelow(half) || IsEmptyBelow(half.linked)
            : IsEmptyBelow(half) && IsEmptyBelow(half.linked)
        : IsEmptyBelow(frag);

    void Set(Coordinates c, GridObject obj)
    {
        if (!IsInBounds(c)) return;
        this[c].Set(obj);
        onObjectPut.Invoke(obj);
    }

    /// <summary>A pill half about to lose its tile turns both halves into loose frags first.</summary>
    void Detach(Coordinates c)
    {
        if (this[c].Get() is not LinkedPillFrag half) return;
        var mate = half.linked;
        Set(half.Coordinates.Copy(), half.UnlinkedFrag);
        Set(mate.Coordinates.Copy(), mate.UnlinkedFrag);
    }
}
