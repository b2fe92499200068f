using Engine;
using Engine.Animation;
using Game;
using UI.Gauges;
using Utils;

namespace UI.Level;

/// <summary>
/// The speed flames: as the game speeds up, flames fill one after another, each worth a share of
/// the speed gained. A filled flame turns white and the next one catches fire ("Burn").
/// </summary>
public sealed class SpeedIndicatorManager : Behaviour
{
    public const float MaxReachableSpeed = 0.35f;
    public const float FlameTotal = 0.13f;
    public const int FlameGaugeMax = 13;
    public const string BurnTrigger = "Burn";

    readonly List<(FillAmountGaugeController Widget, Gauge Gauge)> flames = [];
    int currentFlame = -1;
    Func<float> speedRatioGetter = () => 0f;

    public int CurrentFlame => currentFlame;
    public IReadOnlyList<(FillAmountGaugeController Widget, Gauge Gauge)> Flames => flames;

    public void Init(IHudLevel level) => Init(() => 1f - level.SpeedRatio);

    /// <summary>Binds every flame under the indicator, in order, to an empty gauge and lights the first.</summary>
    public void Init(Func<float> speedGained)
    {
        speedRatioGetter = speedGained;
        flames.Clear();
        currentFlame = -1;
        foreach (var widget in Node.GetComponentsInChildren<FillAmountGaugeController>(true))
        {
            var gauge = Gauge.EmptyGauge(FlameGaugeMax);
            widget.Init(gauge);
            flames.Add((widget, gauge));
        }
        LightNextFlame();
    }

    void LightNextFlame()
    {
        if (currentFlame >= flames.Count - 1) return;
        if (currentFlame >= 0) flames[currentFlame].Widget.SetColor(Color.White);
        currentFlame++;
        foreach (var animator in flames[currentFlame].Widget.Node.GetComponentsInChildren<Animator>(true))
            animator.SetTrigger(BurnTrigger);
    }

    public void UpdateFlames()
    {
        if (currentFlame < 0) return;
        var gained = speedRatioGetter();
        while (true)
        {
            var (_, gauge) = flames[currentFlame];
            // A hair of slack so that 0.26 - 0.13 reads as 13, not 12.99.
            var value = (int)Math.Floor((gained - FlameTotal * (currentFlame + 1)) * 100.0 + 1e-3);
            gauge.SetValue(value);
            if (!gauge.IsFull || currentFlame >= flames.Count - 1) return;
            LightNextFlame();
        }
    }
}
