using Level;
using Level.Attacks;

namespace Game;

// The turn after a landing of the player's pill, and the bullet time that runs every attack one after another.
public abstract partial class GridManager
{
    void TickTurn()
    {
        foreach (var sidekick in sidekicks) sidekick.TickEffects();
        foreach (var obj in ImplicitGrid.Stack.ToList()) obj.TickEffects();
        ImplicitGrid.DropFloatingObjects();
        var cooldowns = sidekicks.Where(s => s.IsPassive).Cast<ICooldownEntity>()
            .Concat(ImplicitGrid.CooldownGermStack).ToList();
        foreach (var entity in cooldowns) entity.Tick();
        // A passive sidekick that fired in this turn holds the next pill back as a queued attack would.
        if (attackQueue.Count == 0 && !inBulletTime)
        {
            SpawnNextPill();
            return;
        }
        onBulletTimeEnd.Add(SpawnNextPill);
        Action? once = null;
        once = () =>
        {
            onBulletTimeEnd.Remove(SpawnNextPill);
            onBulletTimeEnd.Remove(once!);
        };
        onBulletTimeEnd.Add(once);
        BeginAttackSequence();
    }

    int attacksPlaying;

    /// <summary>Attacks of the sequence started and not ended yet: never more than one.</summary>
    public int AttacksPlaying => attacksPlaying;

    public void EnqueueAttack(params IAttackingEntity[] entities)
    {
        foreach (var entity in entities) attackQueue.Enqueue(entity);
    }

    /// <summary>
    /// Queues the entities and, unless a sequence already runs, enters bullet time and plays the queue.
    /// While one attack plays (or the gap after it runs) new entries only wait their turn: two attacks
    /// never play at once.
    /// </summary>
    public void BeginAttackSequence(params IAttackingEntity[] entities)
    {
        var running = inBulletTime;
        if (!running) EnterBulletTime();
        EnqueueAttack(entities);
        if (!running) PursueAttackSequence();
    }

    void EnterBulletTime()
    {
        inBulletTime = true;
        levelController.LockPause();
        levelController.DisableControls();
        LockControllables();
    }

    void PursueAttackSequence()
    {
        if (attackQueue.Count == 0)
        {
            LeaveBulletTime();
            return;
        }
        var entity = attackQueue.Dequeue();
        levelUI.Focus(entity);
        if (entity.CantAttack())
        {
            SkipToNext(false);
            return;
        }
        attacksPlaying++;
        entity.TriggerAttack(() =>
        {
            attacksPlaying--;
            SkipToNext(true);
        });
    }

    // Once the level is over the attacks still queued are dropped: the board stays as the end screen shows it.
    void SkipToNext(bool delayed)
    {
        if (IsOver) attackQueue.Clear();
        if (attackQueue.Count == 0) LeaveBulletTime();
        else if (!delayed) PursueAttackSequence();
        else Delay(AttackGap, PursueAttackSequence);
    }

    // The pill is released here unless a pause still holds it; the resume's countdown releases it then.
    void LeaveBulletTime()
    {
        inBulletTime = false;
        levelUI.FadeGridIn();
        levelUI.LeaveFocus();
        ReleaseInputs();
        if (!grid.DeleteAllMatches(false)) ImplicitGrid.DropFloatingObjects();
        UnlockControllables();
        onBulletTimeEnd.Invoke();
    }

    public void OpenAttackWindow()
    {
        inAttackWindow = true;
        Delay(AttackWindowSeconds, () => inAttackWindow = false);
    }
}
