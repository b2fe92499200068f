using System.Numerics;
using Engine;
using Level;
using Level.Attacks;
using Level.Effects;
using Level.Germs;
using Player;
using Services;
using Utils;

namespace Game;

/// <summary>
/// The screen's side of the logical board during a level. It builds the board for the driver, shows
/// one visual tile per cell and one visual object per board object, follows every change of the board
/// through its events, owns the pool of falling objects, hands landed objects to the board, deletes the
/// resulting matches and produces the feedback of every destruction.
/// </summary>
public sealed class GameGrid : Behaviour, IAttackBoard
{
    public const int DropBonus = 20;
    public const float DefaultTileSize = 100f;

    readonly GridTilesManager tilesLayer;
    readonly Node germsLayer;
    readonly PillPool pool;
    readonly IGridEffects fxLayer;
    readonly IGridFeedback feedback;
    GridManager level = null!;
    readonly List<List<GameTile>> tiles = [];
    readonly HashSet<GridObject> bound = new(ReferenceEqualityComparer.Instance);
    Optional<ControllableObject> focused = new();

    public GameEvent onNoPillInGrid = new();
    public GameEvent<ControllableObject> onObjectSpawned = new();
    public GameEvent<AcceptedControllableInfo> onControllableAccepted = new();

    GameGrid(GridTilesManager tilesLayer, Node germsLayer, PillPool pool, IGridEffects fxLayer, IGridFeedback feedback)
    {
        this.tilesLayer = tilesLayer;
        this.germsLayer = germsLayer;
        this.pool = pool;
        this.fxLayer = fxLayer;
        this.feedback = feedback;
    }

    /// <summary>
    /// The grid of a level scene under <paramref name="area"/>, with its layers in drawing order: the
    /// tiles, the germs, the pool of falling pieces, then the effects layer and the feedback the game's
    /// <paramref name="parts"/> make.
    /// </summary>
    public static GameGrid Create(Node area, LevelParts parts)
    {
        var node = new Node("Game Grid", area);
        var tiles = new Node("Tiles Layer", node).AddComponent<GridTilesManager>();
        var germs = new Node("Germs Layer", node).Stretch();
        var pool = new Node("Pool", node).Stretch().AddComponent<PillPool>();
        return node.AddComponent(new GameGrid(tiles, germs, pool, parts.Effects(node), parts.Feedback(node)));
    }

    public Grid ImplicitGrid { get; private set; } = null!;
    public float TileSize { get; private set; } = DefaultTileSize;
    public Node GridRect => Node;

    public GameTile this[Coordinates c] => tiles[c.X][ImplicitGrid.height - 1 - c.Y];
    public IGridEffects FXLayer => fxLayer;
    public GridTilesManager TilesLayer => tilesLayer;
    public IReadOnlyList<IReadOnlyList<GameTile>> Tiles => tiles;
    public float RectWidth => TileSize * ImplicitGrid.width;
    public float RectHeight => TileSize * ImplicitGrid.height;
    public float HalfTile => TileSize / 2;
    public Coordinates SpawnCoordinates => new(ImplicitGrid.width / 2 - 1, ImplicitGrid.height - 1);

    public bool IsFallingThrough(Coordinates c) =>
        Pool.Objects.Any(o => o.ImplicitObj.AtLeastOneVerify(half => half.Coordinates.Equals(c)));
    public float SpeedMultiplier => level.SpeedMultiplier;
    public int PillCount => pool.Count;
    public Optional<ControllableObject> Focused => focused;
    public PillPool Pool => pool;
    public GridManager Level => level;
    public IGridFeedback Feedback => feedback;

    static bool ScreenShakes => PlayerDataContainer.Parameters.screenShakes;

    public void Init(GridManager driver)
    {
        level = driver;
        ImplicitGrid = driver.BuildImplicitGrid();
        while (ImplicitGrid.HasMatches)
            foreach (var obj in ImplicitGrid.Stack.ToList()) obj.Repaint(driver.colors.GetRandom());
        foreach (var obj in ImplicitGrid.Stack.ToList()) Bind(obj);

        tilesLayer.Init(ImplicitGrid);
        TileSize = tilesLayer.Size;
        fxLayer.Init(this);
        pool.grid = this;

        FitIntoParent();
        for (var x = 0; x < ImplicitGrid.width; x++)
        {
            var column = new List<GameTile>(ImplicitGrid.height);
            for (var y = ImplicitGrid.height - 1; y >= 0; y--)
                column.Add(GameTile.Create(germsLayer, new Coordinates(x, y), TileSize, ImplicitGrid[x][y]));
            tiles.Add(column);
        }

        ImplicitGrid.onFloatingFrags.Add(pieces =>
        {
            foreach (var piece in pieces) pool.SpawnUnstackedObject(piece);
        });
        ImplicitGrid.onTileSwap.Add((c1, c2) => this[c1].SwapContentWith(this[c2], c1, c2));
        ImplicitGrid.onObjectPut.Add(Bind);
        driver.onLevelEnd.Add(() =>
        {
            ForEachControllable(c => c.Lock());
            focused.IfPresent(c => c.Unfocus());
        });
        onControllableAccepted.Add(AddDropBonus);
    }

    // Centred in its parent and scaled to fit it; the layers inside are anchored at the lower-left corner.
    void FitIntoParent()
    {
        Node.AnchorMin = Node.AnchorMax = Node.Pivot = new Vector2(0.5f);
        Node.SizeDelta = new Vector2(RectWidth, RectHeight);
        if (Node.Parent is not { } parent) return;
        var room = parent.Size;
        Node.LocalScale = new Vector2(MathF.Min(room.X / RectWidth, room.Y / RectHeight));
    }

    void AddDropBonus(AcceptedControllableInfo info)
    {
        if (!info.Generated || !info.Dropped) return;
        level.AddToScore(DropBonus);
        fxLayer.SpawnDashEffect(info.AvgCoordinates, info.IsVertical);
        fxLayer.SpawnDroppedScoreEffect(info, DropBonus);
    }

    /// <summary>A grid-local point (from the lower-left corner) of a canvas point.</summary>
    public Vector2 ToGridPoint(Vector2 canvasPoint)
    {
        var local = Node.WorldToLocal(canvasPoint);
        return local - Node.LocalRect.Min;
    }

    internal void SetFocused(ControllableObject obj) => focused.Set(obj);

    public void ClearFocus() => focused.Clear();

    public ControllablePill SpawnPill(Pill pill, ICollection<PillType> types)
    {
        var spawned = pool.SpawnPill(pill, types);
        spawned.Focus();
        return spawned;
    }

    public void AcceptControllable(ControllableObject obj)
    {
        pool.Destroy(obj);
        // Something may have taken the tiles of the piece while it fell; it lands on top, never over it.
        obj.EjectFromStack();
        WriteIntoBoard(obj.ImplicitObj);
        feedback.PlaySound(SoundLabel.Impact, 1f);
        onControllableAccepted.Invoke(AcceptedControllableInfo.Of(obj));
        pool.ForEachControllable(_ => true, o => o.EjectFromStack());
        pool.ForEachCopy(o => focused.IsEmpty() || o != focused.Get(), o =>
        {
            if (!o.IsDestroyed && pool.Objects.Contains(o)) o.TryImmediateLanding();
        });
        DeleteAllMatches(obj.LevelGenerated);
        if (obj.LevelGenerated && pool.CheckForRemainingPills()) return;
        if (focused.IsPresent()) focused.Get().UpdatePreview();
        else pool.FocusRandom();
    }

    // A piece pushed up over the top by the landings under it keeps only its halves inside the board:
    // the others pop, and a half whose mate is gone comes loose.
    void WriteIntoBoard(IPillObject piece)
    {
        var outside = new List<PillFrag>();
        piece.Apply(half =>
        {
            if (!ImplicitGrid.IsInBounds(half.Coordinates)) outside.Add(half);
        });
        if (outside.Count == 0)
        {
            ImplicitGrid.Accept(piece);
            return;
        }
        foreach (var half in outside) fxLayer.SpawnPopAnim(half);
        piece.Apply(half =>
        {
            if (ImplicitGrid.IsInBounds(half.Coordinates)) ImplicitGrid.Put(half is LinkedPillFrag linked ? linked.UnlinkedFrag : half);
        });
    }

    /// <summary>Deletes every match on the board; true when there was one.</summary>
    public bool DeleteAllMatches(bool levelGeneratedWasAccepted)
    {
        var matches = ImplicitGrid.AllMatchesFound;
        if (matches.Count == 0)
        {
            if (levelGeneratedWasAccepted)
            {
                level.ResetCombo();
                level.ResetKillStreak();
                ResetPitch();
            }
            return false;
        }
        if (!matches.Exists(m => m.TrappedGermsCount > 0)) level.ResetKillStreak();
        foreach (var match in matches) DeleteMatch(match);
        ImplicitGrid.DropFloatingObjects();
        return true;
    }

    void DeleteMatch(Match match)
    {
        var objects = match.Content.ToList();
        if (RandomUtils.RandomBool) objects.Reverse();
        RandomUtils.Gamble(Math.Max(0, level.Combo - 2) * 0.08f, () => level.UI.SpawnManaParticle(objects.GetRandom(), 1, true));
        var extra = match.DependingOnSize(0, 1, 2);
        for (var i = 0; i < extra; i++) level.UI.SpawnManaParticle(objects.GetRandom(), 1, false);
        var damage = match.DependingOnSize(1, 2, 3);
        var data = new DestroyData { Sound = false, Vibration = false };
        foreach (var obj in objects) ImplicitGrid.Hit(obj.Coordinates.Copy(), damage, data);
        feedback.PlaySound(match.IsClassic ? SoundLabel.Match : SoundLabel.MatchBig, 1f);
        feedback.RaisePitch(0.15f);
        feedback.Vibrate(match.DependingOnSize(20, 75, 150));
        if (match.IsBig)
            level.InjectNext(match.DependingOnShape(PillType.TiltH, PillType.TiltV, PillType.TiltAdj, PillType.Rocket));
        level.OnMatchDeleted(match);
    }

    void Bind(GridObject obj)
    {
        if (!bound.Add(obj)) return;
        if (obj is Germ)
        {
            obj.OnHit.Add(_ => level.UI.HurtGermIcon());
            if (obj is CooldownGerm cooldownGerm && LevelParts.Current.AttackerOf(cooldownGerm) is { } attacker)
            {
                attacker.InitAttackHandler(level);
                cooldownGerm.onGermActivation.Add(() => level.EnqueueAttack(attacker));
            }
            if (obj is BlockGerm) obj.OnHit.Add(_ => feedback.PlaySound(SoundLabel.Break, 1f));
        }
        obj.OnRepaint.Add(Repaint);
        obj.OnEffectAdded.Add(StackEffect);
        obj.OnDestruction.Add(DestroyObject);
    }

    void Repaint(GridObject obj)
    {
        if (ImplicitGrid.IsInBounds(obj.Coordinates)) this[obj.Coordinates].ContentObj.IfPresent(v => v.UpdateColor());
        fxLayer.SpawnPaintAnim(obj);
        feedback.PlaySound(SoundLabel.Paint, 1f);
    }

    void StackEffect(Effect effect, GridObject obj)
    {
        if (ImplicitGrid.IsInBounds(obj.Coordinates)) this[obj.Coordinates].ContentObj.IfPresent(v => v.StackEffect(effect));
    }

    void DestroyObject(GridObject obj)
    {
        bound.Remove(obj);
        fxLayer.SpawnPopAnim(obj);
        fxLayer.SpawnScoreEffect(obj, level.ScoreMultiplier);
        level.Observe(o => o.OnObjectDestroyed(obj));
        var vibration = 20;
        var data = obj.DestroyData;
        if (obj is PillFrag frag)
        {
            var force = 7.5f;
            if (data.Sound) feedback.PlaySound(frag.DestructionSound, 0.05f);
            if (frag.bonus.IsPresent())
            {
                var bonus = frag.bonus.Get();
                force = 12.5f;
                vibration = 75;
                level.Observe(o => o.OnSpecialFragDestroyed(bonus.PillType));
                feedback.PlaySound(bonus.Sound, 1f);
                var aimed = bonus.ComputeTarget(frag.Coordinates.Copy(), ImplicitGrid);
                var hit = new HitData(bonus.Effect) { DestroyData = new DestroyData { Vibration = false } };
                foreach (var c in bonus.AppliedPattern(aimed).ToList()) Attack(c, hit);
            }
            Shake(force, 0.6f);
        }
        else if (obj is Germ germ)
        {
            Shake(10f, 1f);
            feedback.PlaySound(germ.DestructionSound, 0.1f);
            level.UI.UpdateGermCount();
            var left = level.GermCount;
            level.Observe(o => o.OnGermKilled(germ, left));
        }
        if (data.Vibration) feedback.Vibrate(vibration);
        if (data.Mana) level.UI.SpawnManaParticle(obj);
    }

    void Shake(float force, float duration)
    {
        if (ScreenShakes) feedback.Shake(force, duration);
    }

    /// <summary>Strikes a tile with a hit (attacks and bonus patterns): the board takes it, the screen shows it.</summary>
    public void Attack(Coordinates c, HitData hit)
    {
        ImplicitGrid.Attack(c, hit.Damage, hit.DestroyData);
        ShowStrike(c, hit);
    }

    /// <summary>The visual and sound of a strike, touching nothing: the effect of its class, and its sound when it has a volume.</summary>
    public void ShowStrike(Coordinates c, HitData hit)
    {
        fxLayer.SpawnEffect(c, hit.AttackClass, hit.Color);
        if (hit.Volume <= 0) return;
        feedback.PlaySound(SidekickClassMethods.Sound(hit.AttackClass), (hit.Volume + 1) * 0.5f);
        feedback.RaisePitch(hit.Pitch);
    }

    public void ForEachControllable(Action<ControllableObject> action) => pool.ForEachControllable(_ => true, action);

    public void ForEachControllable(Func<ControllableObject, bool> filter, Action<ControllableObject> action) =>
        pool.ForEachControllable(filter, action);

    public void ShowPreview(PillFrag half)
    {
        if (!ImplicitGrid.IsInBounds(half.Coordinates)) return;
        tilesLayer.ShowPreview(half.Coordinates, half);
        tilesLayer.EnableFlash(half.X);
    }

    /// <summary>Shows the ghost of every half of <paramref name="copy"/>.</summary>
    public void ShowPreviewOf(IPillObject copy) => copy.Apply(showPreview ??= ShowPreview);

    public void HidePreview(IPillObject copy) => copy.Apply(hidePreview ??= HidePreview);

    // Made once: the ghost is hidden and shown again at every move of the falling pill.
    Action<PillFrag>? showPreview, hidePreview;

    void HidePreview(PillFrag half)
    {
        if (!ImplicitGrid.IsInBounds(half.Coordinates)) return;
        tilesLayer.HidePreview(half.Coordinates);
        tilesLayer.DisableFlash(half.X);
    }

    public void ResetPitch() => feedback.ResetPitch();
}
