namespace Engine.Tweens;

/// <summary>Runs every playing top-level tween once per frame, in the order they were made.</summary>
public sealed class TweenManager
{
    readonly List<Tween> tweens = [];

    public int Count => tweens.Count(t => !t.IsKilled && t.Parent is null);

    internal void Add(Tween tween)
    {
        tween.Manager = this;
        tweens.Add(tween);
    }

    /// <summary>A tween put in a sequence stops playing on its own.</summary>
    internal void Detach(Tween tween)
    {
        tween.Manager = null;
        tweens.Remove(tween);
    }

    public void Update(float deltaTime, float unscaledDeltaTime)
    {
        // Tweens made by callbacks during this pass are appended and advance in this same frame.
        for (var i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (t.Parent is null) t.Advance(deltaTime, unscaledDeltaTime);
        }
        tweens.RemoveAll(t => t.IsKilled || t.Parent is not null);
    }

    /// <summary>Kills every tween whose target is <paramref name="target"/>; returns how many.</summary>
    public int Kill(Node target, bool complete = false) => KillWhere(t => t.Target == target, complete);

    public int KillById(object id, bool complete = false) => KillWhere(t => Equals(t.Id, id), complete);

    public void KillAll(bool complete = false) => KillWhere(_ => true, complete);

    /// <summary>Completes every tween whose target is <paramref name="target"/>.</summary>
    public int Complete(Node target)
    {
        var hits = tweens.Where(t => !t.IsKilled && t.Parent is null && t.Target == target).ToList();
        foreach (var t in hits) t.Complete();
        return hits.Count;
    }

    public bool IsTweening(Node target) => tweens.Any(t => !t.IsKilled && t.Parent is null && t.Target == target);

    int KillWhere(Func<Tween, bool> match, bool complete)
    {
        var hits = tweens.Where(t => !t.IsKilled && t.Parent is null && match(t)).ToList();
        foreach (var t in hits) t.Kill(complete);
        return hits.Count;
    }
}
