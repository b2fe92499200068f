using Engine.Resources;
using Level.Effects;
using Serializable;
using Services;
using Utils;

namespace Level;

/// <summary>
/// Everything that occupies a tile: germs and pill frags. An object owns one position record for life
/// and moves by having it updated in place. Its own destruction check is its first hit listener, so
/// destruction listeners always run before anyone else's hit listeners.
/// </summary>
public abstract class GridObject : IComparable, IEffectHandler
{
    public const string BasePath = "Sprites/GridObj/skin-base/";

    protected readonly Coordinates coordinates;
    protected readonly EffectHandler effectHandler = new();
    protected bool destroyed;

    public GameEvent<GridObject> OnHit = new();
    public GameEvent<GridObject> OnDestruction = new();
    public GameEvent<GridObject> OnRepaint = new();
    public GameEvent<Effect, GridObject> OnEffectAdded = new();

    /// <summary>Keeps the very record it is given: the object moves when that record changes.</summary>
    protected GridObject(Coordinates coordinates, ColorInfo color)
    {
        this.coordinates = coordinates;
        Color = color;
        OnHit += CheckDestruction;
    }

    /// <summary>The object's own position record (not a copy).</summary>
    public Coordinates Coordinates => coordinates;
    public int X => coordinates.X;
    public int Y => coordinates.Y;

    public ColorInfo Color { get; private set; }

    /// <summary>How the last hit asked the destruction to be presented.</summary>
    public DestroyData DestroyData { get; set; }

    public EffectHandler Effects => effectHandler;

    public virtual bool HasEffect(Effect effect) => effectHandler.HasEffect(effect);

    public virtual void AddEffect(Effect effect)
    {
        effectHandler.AddEffect(effect);
        OnEffectAdded.Invoke(effect, this);
    }

    public virtual void FindEffect(Effect effect, Action<Effect> action) => effectHandler.FindEffect(effect, action);

    public virtual void RemoveEffect(Effect effect) => effectHandler.RemoveEffect(effect);

    public virtual void ForEachEffect(Action<Effect> action) => effectHandler.ForEachEffect(action);

    public virtual void TickEffects() => effectHandler.TickEffects();

    /// <summary>Mana given to the sidekicks when destroyed.</summary>
    public abstract int Mana { get; }

    /// <summary>Points when destroyed.</summary>
    public abstract int Score { get; }

    public abstract SoundLabel DestructionSound { get; }

    public virtual string SpritePath => BasePath + Folder;

    /// <summary>Folder of the destruction animation frames.</summary>
    public virtual string PopPath => SpritePath;

    protected abstract string Folder { get; }
    protected abstract string FileName { get; }

    public virtual bool IsDestroyed => destroyed;

    public Sprite Sprite => ResourceStore.Current.Load<Sprite>(SpritePath + FileName);

    public virtual void TakeHit(int damage)
    {
        destroyed = true;
        OnHit.Invoke(this);
    }

    public virtual void TakeAttack(int damage, DestroyData data)
    {
        DestroyData = data;
        TakeHit(damage);
    }

    public void TakeHit(int damage, DestroyData data)
    {
        DestroyData = data;
        TakeHit(damage);
    }

    public void Repaint(ColorInfo color)
    {
        Color = color;
        OnRepaint.Invoke(this);
    }

    /// <summary>The first hit listener of every object.</summary>
    protected void CheckDestruction(GridObject hit)
    {
        if (IsDestroyed) OnDestruction.Invoke(hit);
    }

    public int CompareTo(object? obj) => obj is GridObject other
        ? coordinates.CompareTo(other.coordinates)
        : throw new ArgumentException($"Can't compare a grid object with {obj?.GetType().Name ?? "null"}.", nameof(obj));

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => HashCode.Combine(coordinates, Color);

    public override string ToString() => $"{coordinates}[{Color}]";
}
