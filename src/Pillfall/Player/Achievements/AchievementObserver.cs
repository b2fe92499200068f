using Engine;
using Engine.Hosting;
using Game;
using Level;
using Level.Attacks;
using Level.Germs;
using Level.Sidekicks;
using Player;
using Serializable;
using Services;
using Singletons;
using UI;
using UI.Navigation;
using Utils;

namespace Player.Achievements;

/// <summary>
/// Watches every level for the achievements' conditions and advances them in the profile. An
/// unlock shows a pop-up for 3.5 seconds; unlocks that come while one is on screen wait in turn.
/// </summary>
public sealed class AchievementObserver : MonoSingleton<AchievementObserver>, ILevelObserver
{
    public const string TemplateName = "Achievement Observer";
    public const float PopupSeconds = 3.5f;

    Optional<AchievementController> current = new();
    readonly Queue<AchievementLabel> queue = new();
    AchievementRules? rules;
    Task? closing;

    public static AchievementObserver Instance => GetInstance(TemplateName);

    /// <summary>The pop-up on screen, if any.</summary>
    public Optional<AchievementController> Current => current;

    /// <summary>Unlocks waiting for their pop-up, first to show first.</summary>
    public IReadOnlyCollection<AchievementLabel> Queue => queue;

    /// <summary>The achievements of the record by label, built at every read.</summary>
    public static IReadOnlyDictionary<AchievementLabel, Achievement> Record => AchievementRecord.List.ToDictionary(a => a.Label);

    /// <summary>Binds the observer to the level that starts and hands it to the level as one of its observers.</summary>
    public static AchievementObserver InstanceOf(GridManager level) => InstanceOf(new DriverAchievementLevel(level));

    public static AchievementObserver InstanceOf(IAchievementLevel level)
    {
        var observer = Instance;
        observer.rules = new AchievementRules(level, UpdateProgression, ResetProgression);
        return observer;
    }

    /// <summary>A cooldown germ's attack ended (the spike germ's can hurt the player's own explosive pill).</summary>
    public static void OnGermAttack(GermType type, ILevelAttack attack) => Instance.rules?.OnGermAttack(type, attack);

    /// <summary>The player changed a favourite in the sidekick grid.</summary>
    public static void CheckFavorites()
    {
        if (AchievementRules.AllFavorites(PlayerDataContainer.PlayerData)) UpdateProgression(AchievementLabel.ARealStar);
    }

    public static void TryUnlocking(AchievementLabel label) => UpdateProgression(label);

    static void UpdateProgression(AchievementLabel label)
    {
        var achievement = Record.TryGetValue(label, out var a)
            ? a
            : throw new KeyNotFoundException($"The achievement record has no {label}.");
        Progression(label).AddProgression(achievement, () => Instance.OnUnlock(label));
    }

    static void ResetProgression(AchievementLabel label, int value) => Progression(label).ResetProgression(value);

    static Serializable.AchievementProgression Progression(AchievementLabel label) =>
        PlayerDataContainer.PlayerData.Achievements.TryGetValue(label, out var p)
            ? p
            : throw new KeyNotFoundException($"The profile has no progress for the achievement {label}.");

    void OnUnlock(AchievementLabel label)
    {
        if (current.IsPresent()) queue.Enqueue(label);
        else ShowPopup(label);
    }

    void ShowPopup(AchievementLabel label)
    {
        var achievement = Record[label];
        var node = GameLoop.Current.Templates.Instantiate(AchievementPopup.TemplateName, GameLoop.Current.Scenes.Root);
        var panel = node.GetComponentInChildren<AchievementController>()
            ?? throw new InvalidOperationException($"Template '{AchievementPopup.TemplateName}' has no {nameof(AchievementController)}.");
        current.Set(panel);
        panel.Init(achievement, true);
        panel.Show();
        panel.onGone.Add(() => OnPopupGone(panel));
        AudioChannelsManager.GetChannelOrCreate(AudioChannelsManager.AudioChannel.Transition)
            .Play(achievement.HideDesc ? SoundLabel.AchievementSecret : SoundLabel.Achievement, 1f);
        closing = DelayManager.Delay(PopupSeconds, () =>
        {
            closing = null;
            if (IsCurrent(panel)) current.Clear();
            if (!panel.IsDestroyed) panel.Close();
        });
    }

    bool IsCurrent(AchievementController panel) => current.IsPresent() && ReferenceEquals(current.Get(), panel);

    // The next pop-up waits for the next frame: the panel may be going with its whole scene.
    void OnPopupGone(AchievementController panel)
    {
        if (IsCurrent(panel))
        {
            current.Clear();
            closing?.Kill();
            closing = null;
        }
        DelayManager.Delay(0f, ShowNext);
    }

    void ShowNext()
    {
        if (current.IsEmpty() && queue.Count > 0) ShowPopup(queue.Dequeue());
    }

    // The level's events, for the running level's conditions.
    public void OnMatchPerformed(Match match) => rules?.OnMatchPerformed(match);
    public void OnObjectDestroyed(GridObject obj) => rules?.OnObjectDestroyed(obj);
    public void OnComboUpdated(int combo) => rules?.OnComboUpdated(combo);
    public void OnSidekickAttackStart(bool simultaneous) => rules?.OnSidekickAttackStart(simultaneous);
    public void OnSidekickAttackEnd(ISidekick sdk, ILevelAttack attack) => rules?.OnSidekickAttackEnd(sdk, attack);
    public void OnLevelCleared() => rules?.OnLevelCleared();
    public void OnGameOver() => rules?.OnGameOver();
}
