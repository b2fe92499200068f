/*
 * Lets the player pick the grid's sort order from a list of buttons, one per Criterion value. The
 * buttons are built once, by whichever comes first of Start, Toggle or a read of Buttons. A click
 * saves the choice in the player's preferences, moves the highlight, refreshes the grid and
 * toggles the list. The saved preference is the only record of the current order, and the
 * highlight is recomputed from it.
 */
using Engine;
using Engine.UI;
using Player;

namespace Menu;

/// <summary>The drop-down list of the twelve sort orders; the current one is lit.</summary>
public sealed class CriteriaListController : Behaviour
{
    public static readonly Color Unlit = Color.White.WithAlpha(0f);
    public static readonly Color Lit = Color.White.WithAlpha(0.3f);

    readonly Node list;
    readonly SidekickGridController grid;
    /// <summary>Builds a criterion button under the list: its button, its label and its icon images.</summary>
    readonly Func<Node, (Button Button, Text Label)> buttonTemplate;

    /// <summary>The sort list in <paramref name="list"/>, ordering <paramref name="grid"/>.</summary>
    public CriteriaListController(Node list, SidekickGridController grid, Func<Node, (Button Button, Text Label)> buttonTemplate)
    {
        this.list = list;
        this.grid = grid;
        this.buttonTemplate = buttonTemplate;
    }

    readonly Dictionary<Criterion, Button> buttons = [];
    readonly Dictionary<Criterion, Text> labels = [];
    /// <summary>
    /// Keeps Build from adding a second set of buttons, since it has several callers.
    /// </summary>
    bool built;

    public IReadOnlyDictionary<Criterion, Button> Buttons { get { Build(); return buttons; } }
    public bool IsOpen => list.ActiveSelf;

    protected override void Start() => Build();

    void Build()
    {
        if (built) return;
        built = true;
        // Sorted by numeric value, so the buttons run from Name (0) to Color (11).
        foreach (var criterion in Enum.GetValues<Criterion>().Order())
        {
            var (button, label) = buttonTemplate(list);
            buttons[criterion] = button;
            labels[criterion] = label;
            var icon = CriterionMethods.Icon(criterion);
            foreach (var image in button.Node.GetComponentsInChildren<Image>(true))
                if (image != button.TargetGraphic) image.Sprite = icon;
            button.OnClick.AddListener(() => Choose(criterion));
        }
        RefreshLabels();
        RefreshMarks();
    }

    void Choose(Criterion criterion)
    {
        // Saved first, because RefreshMarks reads the preference back to decide which button to
        // light.
        PlayerDataContainer.Preferences.sidekickSortCriterion = criterion;
        RefreshMarks();
        grid.RefreshLabel();
        grid.RefillRows();
        Toggle();
    }

    void RefreshMarks()
    {
        var current = PlayerDataContainer.Preferences.sidekickSortCriterion;
        foreach (var (criterion, button) in buttons) button.NormalColor = criterion == current ? Lit : Unlit;
    }

    /// <summary>Shows or hides the list.</summary>
    public void Toggle()
    {
        Build();
        // Labels are rewritten just before the list opens, which picks up a language change made
        // while it was hidden.
        if (!list.ActiveSelf) RefreshLabels();
        list.SetActive(!list.ActiveSelf);
    }

    /// <summary>The labels in the current language.</summary>
    void RefreshLabels()
    {
        foreach (var (criterion, label) in labels) label.Value = CriterionMethods.Label(criterion);
    }
}
