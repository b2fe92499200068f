using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;
using Game;
using Player;
using Services;
using Utils;

namespace UI.Screens;

/// <summary>
/// The level-cleared screen (and endless mode's end screen): once slid in, it counts the score up,
/// announces a high score, reveals its title and slides the level's statistics in.
/// </summary>
public sealed class LevelClearedScreenController : EndScreenController
{
    public const string LevelPlaceholder = "xx";
    public const string HideTrigger = "Hide", ShowTrigger = "Show";

    public Text scoreText = null!;
    public Node highScoreText = null!;
    public StatPanelController statPanel = null!;
    public Node missionsButton = null!;
    public Node nextButton = null!;
    public (Text Front, Text Back) title;
    public TranslatableText titleText = new("Level xx cleared !", "Niveau xx terminé !");
    public TranslatableText endlessTitleText = new("Game over", "Partie terminée");
    Vector2 statRest;
    Tween? scoreTween, scaleTween;
    Sequence? revealSequence;
    int storedHighScore;
    bool campaign;

    static SoundPlayer LevelPlayer => AudioChannelsManager.GetChannelOrCreate(AudioChannelsManager.AudioChannel.Level);
    static SoundPlayer VoicePlayer => AudioChannelsManager.GetChannelOrCreate(AudioChannelsManager.AudioChannel.Voice);

    public bool IsHighScore { get; private set; }
    public bool Revealed { get; private set; }

    public override void Trigger(GridManager driver, float delay)
    {
        base.Trigger(driver, delay);
        scoreText.Value = "0";
        highScoreText.SetActive(false);
        Revealed = false;

        var front = Accent;
        var titleManager = new TranslatableTextManager(driver is EndlessManager ? endlessTitleText : titleText);
        titleManager.AddRule(text =>
        {
            title.Front.Color = Palette.Scaled(front, 1.1f);
            title.Back.Color = Palette.Scaled(front, 0.9f);
            return text;
        });

        if (lastButton is not null)
        {
            lastButton.Icon.Color = Color.White;
            lastButton.Image.Color = Accent;
            lastButton.Text.Color = Palette.TextOn(Accent);
        }
        HideTitle();

        statRest = statPanel.Node.AnchoredPosition;
        statPanel.Node.AnchoredPosition -= new Vector2(0f, statPanel.Node.Height * 2f);

        campaign = driver is LevelManager;
        nextButton.SetActive(false);
        missionsButton.SetActive(false);
        if (driver is LevelManager { ownLevel: { } own })
        {
            // An own level's Next leads back to where it was chosen; its record is its own.
            nextButton.SetActive(true);
            storedHighScore = own.BestScore;
            titleManager.AddRule(text => text.Replace(LevelPlaceholder, own.Title, StringComparison.Ordinal));
        }
        else if (driver is LevelManager mission)
        {
            // Read now: the profile records the cleared level (and moves on) right after the screen is asked for.
            var last = mission.playerData.OnLastMission;
            nextButton.SetActive(!last);
            missionsButton.SetActive(last);
            storedHighScore = mission.playerData.CurrentMission.HighScore;
            var number = mission.MissionNum.ToString(CultureInfo.InvariantCulture);
            titleManager.AddRule(text => text.Replace(LevelPlaceholder, number, StringComparison.Ordinal));
        }
        titleManager.Start(new LayeredField(title));
        sequence!.InsertCallback(delay * 0.75f, RecalculateScore);
    }

    /// <summary>Counts the shown score up to the level's score (restarting any count), then reveals the results.</summary>
    public void RecalculateScore()
    {
        var score = level.Score;
        IsHighScore = campaign
            ? storedHighScore < score
            : score >= PlayerDataContainer.PlayerData.Statistics.endlessHighScore;
        var shown = int.Parse(scoreText.Value, NumberStyles.Integer, CultureInfo.InvariantCulture);
        scoreTween?.Kill();
        scaleTween?.Kill();
        revealSequence?.Kill();
        scoreTween = Tween.To(() => shown, v => scoreText.Value = HudFormat.Plain(v), score, 1.5f)
            .SetEase(Ease.OutCubic).SetTarget(scoreText.Node).OnComplete(Reveal);
    }

    void Reveal()
    {
        LevelPlayer.Play(SoundLabel.Hit, SoundLabel.ScoreReveal);
        scaleTween = Tween.Sequence()
            .Append(scoreText.Node.DOScale(2f, 0.2f))
            .Append(scoreText.Node.DOScale(1.1f, 0.4f).SetEase(Ease.OutBack));
        revealSequence = Tween.Sequence().AppendInterval(0.6f + 0.5f).AppendCallback(() =>
        {
            if (IsHighScore)
            {
                highScoreText.SetActive(true);
                highScoreText.LocalScale = Vector2.Zero;
                highScoreText.DOScale(1f, 0.5f).SetEase(Ease.OutBack);
                VoicePlayer.Play(SoundLabel.HighScore);
            }
            ShowTitle();
            LevelPlayer.Play(SoundLabel.Fire);
            statPanel.Init(level, Accent);
            Revealed = true;
        }).AppendInterval(0.4f).Append(statPanel.Node.DOAnchorPos(statRest, 0.5f).SetEase(Ease.OutCubic));
    }

    void HideTitle() => titleGroup.Node.LocalScale = Vector2.Zero;

    void ShowTitle() => titleGroup.Node.DOScale(1f, 0.5f).SetEase(Ease.OutBack);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        scoreTween?.Kill();
        scaleTween?.Kill();
        revealSequence?.Kill();
    }

    /// <summary>Both copies of the two-tone title take the text.</summary>
    sealed class LayeredField((Text Front, Text Back) title) : ITextField
    {
        public string Text
        {
            get => title.Front.Value;
            set => title.Front.Value = title.Back.Value = value;
        }

        public float Scale { get => 1f; set { } }

        public ITextAnimation AnimateScale(float scale, float seconds) => new NoAnimation();

        public void WhenGone(Action release) => EngineTextField.WhenDestroyed(title.Front.Node, release);

        sealed class NoAnimation : ITextAnimation
        {
            public void Kill() { }
        }
    }
}
