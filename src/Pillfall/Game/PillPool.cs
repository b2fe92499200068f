/*
 * Creates the grid's falling objects, lists them and ties their focus to the grid. Both spawn
 * methods build a node, initialise its controllable and only then pass it to AddToPool, which
 * announces it. Removal undoes the focus before the object leaves the list. The grid field must be
 * set before anything is spawned.
 */
using Engine;
using Level;
using Utils;

namespace Game;

/// <summary>The controllable objects falling in the grid, in creation order, and which one has the focus.</summary>
public sealed class PillPool : Behaviour
{
    readonly List<ControllableObject> controllableObjects = [];
    public GameGrid grid = null!;

    public int Count => controllableObjects.Count;

    public IReadOnlyList<ControllableObject> Objects => controllableObjects;

    /// <summary>The horizontal middle of the top row, in grid units.</summary>
    public System.Numerics.Vector2 SpawnPosition => new(
        grid.TileSize * grid.ImplicitGrid.width * 0.5f,
        grid.TileSize * grid.ImplicitGrid.height - grid.TileSize * 0.5f);

    public ControllablePill SpawnPill(Pill pill, ICollection<PillType> types)
    {
        var controllable = NewObject<ControllablePill>("Controllable Pill");
        controllable.Init(pill, grid, SpawnPosition, types);
        AddToPool(controllable);
        return controllable;
    }

    public ControllableObject SpawnUnstackedObject(IPillObject obj)
    {
        ControllableObject controllable = obj.IfPill<ControllableObject>(pill =>
        {
            var c = NewObject<ControllablePill>("Unstacked Pill");
            c.Init(pill, grid);
            return c;
        }, frag =>
        {
            var c = NewObject<ControllableFrag>("Unstacked Frag");
            c.Init(frag, grid, System.Numerics.Vector2.Zero);
            return c;
        });
        AddToPool(controllable);
        return controllable;
    }

    T NewObject<T>(string name) where T : ControllableObject, new() => new Node(name, Node).AddComponent<T>();

    /// <summary>
    /// The object is listed before the spawn event fires, so listeners already find it in Objects
    /// and Count.
    /// </summary>
    public void AddToPool(ControllableObject obj)
    {
        controllableObjects.Add(obj);
        grid.onObjectSpawned.Invoke(obj);
        obj.onFocus.Add(grid.SetFocused);
    }

    /// <summary>
    /// An object that is not listed is ignored, so a repeated removal does nothing. The grid's
    /// focus is cleared only if this object holds it.
    /// </summary>
    public void RemoveFromPool(ControllableObject obj)
    {
        if (!controllableObjects.Contains(obj)) return;
        obj.Unfocus();
        if (grid.Focused.IsPresent() && grid.Focused.Get() == obj) grid.ClearFocus();
        controllableObjects.Remove(obj);
        obj.DisablePreview();
    }

    public void Destroy(ControllableObject obj)
    {
        obj.StopAnimations();
        obj.Node.Destroy();
        RemoveFromPool(obj);
    }

    /// <summary>True (after firing the grid's no-pill event) when no object spawned by the level is left.</summary>
    public bool CheckForRemainingPills()
    {
        // Objects that are not LevelGenerated don't block the event, so it can fire while Count is
        // above zero, and it fires again on each such call.
        if (controllableObjects.Exists(o => o.LevelGenerated)) return false;
        grid.onNoPillInGrid.Invoke();
        return true;
    }

    public void FocusRandom()
    {
        // With no level-generated object, the focus stays as it was.
        var generated = controllableObjects.Where(o => o.LevelGenerated).ToList();
        if (generated.Count > 0) generated.GetRandom().Focus();
    }

    public void ForEachCopy(Func<ControllableObject, bool> filter, Action<ControllableObject> action)
    {
        // Walks a snapshot, so the action may add or remove objects; one removed midway is still
        // visited if it passes the filter.
        foreach (var obj in controllableObjects.ToArray())
            if (filter(obj)) action(obj);
    }

    public void ForEachControllable(Func<ControllableObject, bool> filter, Action<ControllableObject> action)
    {
        // Walks the live list: objects appended by the action are visited too, but removing the
        // current one shifts the next into its index and skips it.
        for (var i = 0; i < controllableObjects.Count; i++)
            if (filter(controllableObjects[i])) action(controllableObjects[i]);
    }
}
