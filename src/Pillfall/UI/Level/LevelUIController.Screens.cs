/*
 * Opens and closes the screens that lie over the level, passing them the level and, for the two
 * end screens, the accent colour chosen in Init. The end screens also set off vibration, sounds
 * and a shake, which goes through Shake and so respects the player's screen shake setting.
 */
using System.Numerics;
using Data;
using Engine;
using Engine.Hosting;
using Engine.Tweens;
using Engine.UI;
using Game;
using Level;
using Level.Germs;
using Level.Sidekicks;
using Player;
using Serializable;
using Services;
using UI.Screens;
using Utils;

namespace UI.Level;

// The screens the interface opens over the level: pause, game over, level cleared and the tutorial.
public sealed partial class LevelUIController
{
    // ---- screens ----

    public void ShowPauseScreen() => parts.PauseScreen.Show();

    public void HidePauseScreen() => parts.PauseScreen.Hide();

    public void ShowGameOverScreen()
    {
        parts.Vibration.Vibrate(500);
        Shake(25f, 0.8f);
        PlaySound(SoundLabel.GameOver, SoundLabel.Aww, SoundLabel.Defeat);
        parts.GameOverScreen.Trigger(level, AccentColor, 0.5f);
    }

    public void ShowLevelClearedScreen()
    {
        parts.Vibration.Vibrate(VibrationManager.LevelClearedPattern);
        PlaySound(SoundLabel.Cleared, SoundLabel.Clap, SoundLabel.Oof);
        Shake(15f, 3f);
        parts.LevelClearedScreen.Trigger(level, AccentColor, 1f);
        // The score may still be counting up when the screen opens; UpdateScore raises this event
        // when a count ends, and the screen then recalculates its score.
        onScoreUpdated.Add(parts.LevelClearedScreen.RecalculateScore);
    }

    public void ShowTutorial(TutorialData tutorial) => TutorialManager.Create(parts.InterfaceRoot).Show(tutorial, level, null);
}
