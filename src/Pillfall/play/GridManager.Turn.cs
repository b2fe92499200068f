/*
 * Runs the end of a turn and the queue of attacks that may follow it. TickTurn ticks effects and
 * cooldowns, then spawns the next pill at once or, if attacks are queued, after bullet time.
 * PursueAttackSequence takes one attacker at a time and each finished attack calls SkipToNext,
 * until the empty queue leads to LeaveBulletTime.
 */
using Level;

namespace Game;

// The turn after a landing of the player's pill, and the bullet time that runs every attack one after another.
public abstract partial class GridManager
{
    void TickTurn()
    {
        foreach (var sidekick in sidekicks) sidekick.TickEffects();
        foreach (var obj in ImplicitGrid.Stack.ToList()) obj.TickEffects();
        ImplicitGrid.DropFloatingObjects();
        // Listed in full before ticking, so a tick that changes the germ stack can't disturb the
        // loop.
        var cooldowns = sidekicks.Where(s => s.IsPassive).Cast<ICooldownEntity>()
            .Concat(ImplicitGrid.CooldownGermStack).ToList();
        foreach (var entity in cooldowns) entity.Tick();
        if (attackQueue.Count == 0)
        {
            SpawnNextPill();
            return;
        }
        // One-time subscription: once runs after the spawn and removes both handlers, or every
        // later bullet time would spawn a pill too.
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

    public void EnqueueAttack(params IAttackingEntity[] entities)
    {
        foreach (var entity in entities) attackQueue.Enqueue(entity);
    }

    public void BeginAttackSequence(params IAttackingEntity[] entities)
    {
        if (!inBulletTime) EnterBulletTime();
        EnqueueAttack(entities);
        PursueAttackSequence();
    }

    void EnterBulletTime()
    {
        inBulletTime = true;
        // Keeps a level resume from unlocking the controllables during attacks; LeaveBulletTime
        // adds the handler back.
        onLevelResume.Remove(UnlockControllables);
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
        if (entity.CantAttack()) SkipToNext(false);
        else entity.TriggerAttack(() => SkipToNext(true));
    }

    void SkipToNext(bool delayed)
    {
        // The last attack ends bullet time without the gap, and a skipped attacker costs no wait
        // either.
        if (attackQueue.Count == 0) LeaveBulletTime();
        else if (!delayed) PursueAttackSequence();
        else Delay(AttackGap, PursueAttackSequence);
    }

    void LeaveBulletTime()
    {
        onLevelResume.Add(UnlockControllables);
        inBulletTime = false;
        levelUI.FadeGridIn();
        levelUI.LeaveFocus();
        levelController.UnlockPause();
        if (!grid.DeleteAllMatches(false)) ImplicitGrid.DropFloatingObjects();
        UnlockControllables();
        // Invoked last, with the flag already cleared, so a handler that starts new attacks enters
        // bullet time afresh.
        onBulletTimeEnd.Invoke();
    }

    public void OpenAttackWindow()
    {
        inAttackWindow = true;
        Delay(AttackWindowSeconds, () => inAttackWindow = false);
    }
}
