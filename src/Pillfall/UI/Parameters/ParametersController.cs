using Engine;
using Engine.UI;
using Game;
using Player;
using Serializable;
using Services;
using static Services.AudioChannelsManager;
using Level;
using Utils;

namespace UI.Parameters;

/// <summary>
/// The settings panel: built from its item descriptions and display order, it holds the setters the
/// items call. Every change applies at once to the settings record; the done button saves the
/// profile and closes the panel. It lives in the main menu and in the pause screen.
/// </summary>
public sealed class ParametersController : Behaviour
{
    public Func<Node, Node> divider = ParameterTemplates.Divider;
    public Func<Node, SliderParameter> sliderTemplate = ParameterTemplates.Slider;
    public Func<Node, ToggleParameter> toggleTemplate = ParameterTemplates.Toggle;
    public Func<Node, ChoiceParameter> choiceTemplate = ParameterTemplates.Choice;
    public List<ParameterLabel> order = [];
    public List<SliderParameterData> ratioParams = [];
    public List<ToggleParameterData> toggleParams = [];
    public List<ChoiceParameterData> choiceParams = [];
    public Button? doneButton;
    public GameGrid? grid;
    public Action onExit = () => { };

    /// <summary>The panel's own texts (heading, done label), written in the current language whenever it shows.</summary>
    public readonly List<(Text field, Utils.TranslatableText words)> labels = [];

    /// <summary>Where the items are appended, in display order.</summary>
    public Node content = null!;
    SoundPlayer? soundPlayer;
    readonly List<IParameter> items = [];
    readonly List<Node> dividers = [];
    readonly List<ToggleParameter> extras = [];
    bool built;

    public IReadOnlyList<IParameter> Items => items;
    public IReadOnlyList<Node> Dividers => dividers;

    SoundPlayer Buttons => soundPlayer ??= GetChannelOrCreate(AudioChannel.Buttons);

    static LevelParameters Parameters => PlayerDataContainer.Parameters;

    protected override void OnEnable() => WriteLabels();

    void WriteLabels()
    {
        foreach (var (field, words) in labels) field.Value = words.ToString();
    }

    /// <summary>Builds the panel once; later calls answer the panel as built.</summary>
    public ParametersController Init()
    {
        if (built) return this;
        built = true;
        WriteLabels();
        LanguageRefresh.On(Node, WriteLabels);
        var toggles = toggleParams.ToDictionary(t => t.label);
        var choices = choiceParams.ToDictionary(c => c.choice1.label);
        var sliders = ratioParams.ToDictionary(s => s.label);
        doneButton?.OnClick.AddListener(Exit);

        for (var n = 0; n < order.Count; n++)
        {
            var label = order[n];
            if (n > 0 && label == order[n - 1]) dividers.Add(divider(content));
            else if (toggles.TryGetValue(label, out var toggle)) AddToggle(toggle);
            else if (choices.TryGetValue(label, out var choice)) AddChoice(choice);
            else if (sliders.TryGetValue(label, out var slider)) AddSlider(slider);
        }
        return this;
    }

    void AddToggle(ToggleParameterData data)
    {
        var item = toggleTemplate(content);
        item.Init(data, PlayClick);
        items.Add(item);
    }

    void AddChoice(ChoiceParameterData data)
    {
        var item = choiceTemplate(content);
        item.Init(data, PlayClick);
        items.Add(item);
    }

    void AddSlider(SliderParameterData data)
    {
        var item = sliderTemplate(content);
        item.Init(data);
        items.Add(item);
    }

    /// <summary>The click every toggle and choice plays.</summary>
    public void PlayClick() => Buttons.Play(SoundLabel.ToggleButton, 1f);

    /// <summary>A switch built outside the description lists, recoloured with the items.</summary>
    public void Append(ToggleParameter item) => extras.Add(item);

    /// <summary>The accent colour of the settings opened from a level.</summary>
    public static Color AccentOf(IHudLevel level) => Palette.Saffron;

    /// <summary>Opened from the pause screen: closing runs <paramref name="callback"/>.</summary>
    public ParametersController Init(IHudLevel level, Action callback) => Init(level, callback, AccentOf(level));

    /// <summary>Opened from a level: closing runs <paramref name="callback"/>, and the panel takes the HUD's accent colour.</summary>
    public ParametersController Init(IHudLevel level, Action callback, Color accent)
    {
        Init();
        onExit = callback;
        grid = level.Grid;
        Recolor(accent);
        return this;
    }

    void Recolor(Color accent)
    {
        if (doneButton?.TargetGraphic is { } image) image.Color = WithAlphaOf(accent, image.Color);
        foreach (var item in items.Concat<IParameter>(extras))
        {
            item.Recolor(accent);
            var toggles = item switch
            {
                ToggleParameter t => [t],
                ChoiceParameter c => c.Options,
                _ => [],
            };
            foreach (var t in toggles) t.TintSwitch(accent);
        }
    }

    static Color WithAlphaOf(Color color, Color kept) => color with { A = kept.A };

    public void SetVolume(float v)
    {
        Parameters.sfxVolume = v;
        SetGlobalVolume(v);
    }

    public void SetSensitivity(float v) => Parameters.sensitivity = v;

    public void SetDefaultRotationClockwise(bool on)
    {
        if (on) Parameters.defaultRotation = Rotation.Clockwise;
    }

    public void SetDefaultRotationCounterClockwise(bool on)
    {
        if (on) Parameters.defaultRotation = Rotation.CounterClockwise;
    }

    public void SetFlipModeFullScreen(bool on)
    {
        if (on) Parameters.flipMode = FlipMode.FullScreen;
    }

    public void SetFlipModeSplitScreen(bool on)
    {
        if (on) Parameters.flipMode = FlipMode.SplitScreen;
    }

    public void SetJoystickControls(bool on)
    {
        if (on) Parameters.additionalControls = Controls.ControlType.Joystick;
    }

    public void SetSliderControls(bool on)
    {
        if (on) Parameters.additionalControls = Controls.ControlType.Slider;
    }

    public void SetGravityBottom(bool on)
    {
        if (on) Parameters.gravity = GridGravity.Bottom;
    }

    public void SetGravityTop(bool on)
    {
        if (on) Parameters.gravity = GridGravity.Top;
    }

    /// <summary>Opened from a level, the focused object's landing preview follows the switch at once.</summary>
    public void UpdatePreview(bool on)
    {
        Parameters.showPreview = on;
        if (grid is null || grid.Focused.IsEmpty()) return;
        var focused = grid.Focused.Get();
        if (on) focused.UpdatePreview();
        else focused.DisablePreview();
    }

    public void UpdateSwipe(bool on) => Parameters.enableSwipe = on;

    public void UpdateCameraShakes(bool on) => Parameters.screenShakes = on;

    public void UpdateVibrations(bool on) => Parameters.vibrations = on;

    /// <summary>Saves the settings, then closes the panel.</summary>
    public void Exit()
    {
        PlayerDataContainer.Save();
        onExit();
    }
}
