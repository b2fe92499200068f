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

    public void ShowPauseScreen() => pauseScreen.Show();

    public void HidePauseScreen() => pauseScreen.Hide();

    public void ShowGameOverScreen()
    {
        vibration.Vibrate(500);
        Shake(25f, 0.8f);
        PlaySound(SoundLabel.GameOver, SoundLabel.Aww, SoundLabel.Defeat);
        gameOverScreen.Trigger(level, AccentColor, 0.5f);
    }

    public void ShowLevelClearedScreen()
    {
        vibration.Vibrate(VibrationManager.LevelClearedPattern);
        PlaySound(SoundLabel.Cleared, SoundLabel.Clap, SoundLabel.Oof);
        Shake(15f, 3f);
        levelClearedScreen.Trigger(level, AccentColor, 1f);
        onScoreUpdated.Add(levelClearedScreen.RecalculateScore);
    }

    public void ShowTutorial(TutorialData tutorial) => TutorialManager.Create(interfaceRoot).Show(tutorial, level, null);
}
