using Engine;
using Engine.Tweens;
using Engine.UI;
using Game;
using Level;
using Utils;

namespace UI.Level;

/// <summary>
/// Offers an attack's possible targets on the grid: a marker on each, and five seconds to choose,
/// shown by the focus overlay draining away. A press on a marker, or the end of the countdown (a
/// target drawn at random), answers the offer exactly once; later presses and a countdown that
/// has been overtaken do nothing. The countdown waits while the game is paused.
/// </summary>
public sealed class TargetPicker : Behaviour
{
    public const float CountdownSeconds = 5f;

    readonly GameGrid grid;
    readonly Func<TargetEffectController> markerTemplate;
    readonly Func<bool> paused;
    readonly Image? countdownImage;

    /// <param name="grid">Where the targets stand.</param>
    /// <param name="markerTemplate">Makes a marker in the grid's effect layer.</param>
    /// <param name="paused">True while the game is paused.</param>
    /// <param name="countdownImage">Drains while the countdown runs; without it the countdown is only a delay.</param>
    public TargetPicker(GameGrid grid, Func<TargetEffectController> markerTemplate, Func<bool> paused, Image? countdownImage = null)
    {
        this.grid = grid;
        this.markerTemplate = markerTemplate;
        this.paused = paused;
        this.countdownImage = countdownImage;
    }

    readonly List<TargetEffectController> targets = [];
    Tween? countdown;
    int offer;

    public IReadOnlyList<TargetEffectController> Targets => targets;
    public bool CountingDown => countdown is { IsActive: true };

    public void AddTargets(IReadOnlyList<Coordinates> filter, Action<Coordinates> action)
    {
        var ticket = ++offer;
        var answered = false;
        void Answer(Coordinates c)
        {
            if (answered || ticket != offer) return;
            answered = true;
            StopCountdown();
            action(c);
        }

        // Markers left from an offer that was never answered go.
        ClearTargets();
        if (countdownImage is not null)
        {
            countdownImage.Type = ImageType.Filled;
            countdownImage.FillMethod = FillMethod.Vertical;
            countdownImage.FillAmount = 1f;
            countdown = countdownImage.DOFillAmount(0f, CountdownSeconds).SetEase(Ease.Linear)
                .OnComplete(() => Answer(filter.GetRandom()));
        }
        else
        {
            countdown = Tween.DelayedCall(CountdownSeconds, () => Answer(filter.GetRandom()));
        }
        countdown.SetTarget(Node);

        var wanted = filter.ToHashSet();
        foreach (var c in Tiles().Where(wanted.Contains))
        {
            var marker = markerTemplate().Init(c, Answer, grid);
            marker.Show();
            targets.Add(marker);
        }
    }

    /// <summary>The grid's tiles in grid order: column by column from the left, each from the bottom.</summary>
    IEnumerable<Coordinates> Tiles()
    {
        var board = grid.ImplicitGrid;
        for (var x = 0; x < board.width; x++)
            for (var y = 0; y < board.height; y++)
                yield return new Coordinates(x, y);
    }

    public void HideTargets(Coordinates chosen)
    {
        StopCountdown();
        foreach (var marker in targets)
        {
            if (marker.Worth(chosen)) marker.Select();
            else marker.Hide();
        }
        targets.Clear();
    }

    public void ClearTargets()
    {
        StopCountdown();
        foreach (var marker in targets) marker.Destroy();
        targets.Clear();
    }

    void StopCountdown()
    {
        countdown?.Kill();
        countdown = null;
        if (countdownImage is not null) countdownImage.FillAmount = 1f;
    }

    protected override void Update()
    {
        if (countdown is not { IsActive: true } running) return;
        if (paused()) running.Pause();
        else running.Play();
    }

    protected override void OnDestroy() => countdown?.Kill();
}
