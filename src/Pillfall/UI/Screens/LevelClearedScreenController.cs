/*
 * Runs the results reveal on top of the shared end screen. Trigger lets the base class fill the
 * shared state and build its slide-in sequence, then hides what is revealed later, picks the
 * record to beat and inserts RecalculateScore into that sequence. RecalculateScore counts the
 * number up and ends in Reveal, which pops the score, then shows the badge and title and slides
 * the statistics in. Init must have supplied both sets of pieces before Trigger runs, since every
 * step reaches into them.
 */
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
    /// <summary>
    /// Replaced by exact, case-sensitive match, so each language of the title must contain it:
    /// mission 12 turns "Level xx cleared !" into "Level 12 cleared !".
    /// </summary>
    public const string LevelPlaceholder = "xx";
    public const string HideTrigger = "Hide", ShowTrigger = "Show";

    static readonly TranslatableText TitleText = new("Level xx cleared !", "Niveau xx terminé !");
    static readonly TranslatableText EndlessTitleText = new("Game over", "Partie terminée");
    LevelClearedParts own = null!;
    Vector2 statRest;
    Tween? scoreTween, scaleTween;
    Sequence? revealSequence;
    /// <summary>
    /// The record before this level, copied during Trigger because the profile may have moved on by
    /// the time the count starts.
    /// </summary>
    int storedHighScore;
    bool campaign;

    static SoundPlayer LevelPlayer => AudioChannelsManager.GetChannelOrCreate(AudioChannelsManager.AudioChannel.Level);
    static SoundPlayer VoicePlayer => AudioChannelsManager.GetChannelOrCreate(AudioChannelsManager.AudioChannel.Voice);

    /// <summary>Takes the screen's pieces from its builder: the end screens' shared ones and its own.</summary>
    public void Init(EndScreenParts shared, LevelClearedParts made)
    {
        Init(shared);
        own = made;
    }

    /// <summary>The screen's own pieces, for what inspects them.</summary>
    internal LevelClearedParts Own => own;

    public bool IsHighScore { get; private set; }
    /// <summary>
    /// Turns true when title and statistics are filled in, 0.4 seconds before the statistics panel
    /// starts to slide.
    /// </summary>
    public bool Revealed { get; private set; }

    public override void Trigger(IHudLevel driver, Color hudAccent, float delay)
    {
        // Must come first: it sets level, Accent and lastButton and creates the sequence that the
        // last line here adds to.
        base.Trigger(driver, hudAccent, delay);
        // RecalculateScore parses this text for its starting number, so it has to hold a valid
        // integer.
        own.ScoreText.Value = "0";
        own.HighScoreBadge.SetActive(false);
        Revealed = false;

        var front = Accent;
        var titleManager = new TranslatableTextManager(driver.IsEndless ? EndlessTitleText : TitleText);
        // This rule returns the text unchanged; it is there to colour the two title layers, front
        // a little brighter and back a little darker than the accent.
        titleManager.AddRule(text =>
        {
            own.Title.Front.Color = Palette.Scaled(front, 1.1f);
            own.Title.Back.Color = Palette.Scaled(front, 0.9f);
            return text;
        });

        // The base class painted every row button white with an accent icon; the last one gets the
        // reverse so that it stands out.
        if (lastButton is not null)
        {
            lastButton.Icon.Color = Color.White;
            lastButton.Image.Color = Accent;
            lastButton.Text.Color = Palette.TextOn(Accent);
        }
        HideTitle();

        // The resting place is taken before the panel is lowered by twice its height, so Trigger
        // expects the panel to be at rest.
        statRest = own.StatPanel.Node.AnchoredPosition;
        own.StatPanel.Node.AnchoredPosition -= new Vector2(0f, own.StatPanel.Node.Height * 2f);

        campaign = driver.IsMission;
        // Both start hidden, and at most one comes back below; endless mode matches neither
        // branch.
        own.NextButton.SetActive(false);
        own.MissionsButton.SetActive(false);
        if (driver.OwnLevel is { } played)
        {
            // An own level's Next leads back to where it was chosen; its record is its own.
            own.NextButton.SetActive(true);
            storedHighScore = played.BestScore;
            titleManager.AddRule(text => text.Replace(LevelPlaceholder, played.Title, StringComparison.Ordinal));
        }
        else if (driver.IsMission)
        {
            // Read now: the profile records the cleared level (and moves on) right after the screen is asked for.
            var last = driver.Profile.OnLastMission;
            own.NextButton.SetActive(!last);
            own.MissionsButton.SetActive(last);
            storedHighScore = driver.Profile.CurrentMission.HighScore;
            var number = driver.MissionNum.ToString(CultureInfo.InvariantCulture);
            titleManager.AddRule(text => text.Replace(LevelPlaceholder, number, StringComparison.Ordinal));
        }
        titleManager.Start(new LayeredField(own.Title));
        // Fires at three quarters of the delay, before the slide-in begins: a delay of 2 seconds
        // starts the count at 1.5.
        sequence!.InsertCallback(delay * 0.75f, RecalculateScore);
    }

    /// <summary>Counts the shown score up to the level's score (restarting any count), then reveals the results.</summary>
    public void RecalculateScore()
    {
        var score = level.Score;
        // A tie is treated differently: with 500 stored and 500 scored, a mission reports no
        // record, while the other branch does.
        IsHighScore = campaign
            ? storedHighScore < score
            : score >= PlayerDataContainer.PlayerData.Statistics.endlessHighScore;
        var shown = int.Parse(own.ScoreText.Value, NumberStyles.Integer, CultureInfo.InvariantCulture);
        scoreTween?.Kill();
        scaleTween?.Kill();
        // Drops a reveal still waiting from an earlier count, which would otherwise show results
        // in the middle of the new one.
        revealSequence?.Kill();
        scoreTween = Tween.To(() => shown, v => own.ScoreText.Value = HudFormat.Plain(v), score, 1.5f)
            .SetEase(Ease.OutCubic).SetTarget(own.ScoreText.Node).OnComplete(Reveal);
    }

    void Reveal()
    {
        LevelPlayer.Play(SoundLabel.Hit, SoundLabel.ScoreReveal);
        scaleTween = Tween.Sequence()
            .Append(own.ScoreText.Node.DOScale(2f, 0.2f))
            .Append(own.ScoreText.Node.DOScale(1.1f, 0.4f).SetEase(Ease.OutBack));
        // Waits out the 0.6 second score pop above plus half a second more.
        revealSequence = Tween.Sequence().AppendInterval(0.6f + 0.5f).AppendCallback(() =>
        {
            if (IsHighScore)
            {
                own.HighScoreBadge.SetActive(true);
                // Starts from nothing so that the tween to full size makes the badge pop in.
                own.HighScoreBadge.LocalScale = Vector2.Zero;
                own.HighScoreBadge.DOScale(1f, 0.5f).SetEase(Ease.OutBack);
                VoicePlayer.Play(SoundLabel.HighScore);
            }
            ShowTitle();
            LevelPlayer.Play(SoundLabel.Fire);
            own.StatPanel.Init(level, Accent);
            Revealed = true;
        }).AppendInterval(0.4f).Append(own.StatPanel.Node.DOAnchorPos(statRest, 0.5f).SetEase(Ease.OutCubic));
    }

    /// <summary>
    /// Scale hides the title because the base sequence fades the same group's alpha in long before
    /// the reveal.
    /// </summary>
    void HideTitle() => Parts.TitleGroup.Node.LocalScale = Vector2.Zero;

    void ShowTitle() => Parts.TitleGroup.Node.DOScale(1f, 0.5f).SetEase(Ease.OutBack);

    /// <summary>
    /// The base call kills the shared sequence, which could otherwise still call RecalculateScore
    /// on a destroyed screen.
    /// </summary>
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

        /// <summary>
        /// Scaling requests are ignored, here and in AnimateScale, leaving the title's scale to
        /// HideTitle and ShowTitle.
        /// </summary>
        public float Scale { get => 1f; set { } }

        public ITextAnimation AnimateScale(float scale, float seconds) => new NoAnimation();

        public void WhenGone(Action release) => EngineTextField.WhenDestroyed(title.Front.Node, release);

        sealed class NoAnimation : ITextAnimation
        {
            public void Kill() { }
        }
    }
}
