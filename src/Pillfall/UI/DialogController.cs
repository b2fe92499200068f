using Engine;
using Engine.Hosting;
using Engine.UI;
using Services;
using Singletons;
using UI.Navigation;
using Utils;

namespace UI;

/// <summary>
/// A two-button confirmation dialog. Both buttons close it and run their action; a press on the
/// backdrop runs the cancel action without closing.
/// </summary>
public sealed class DialogController : CanvasPanelManager
{
    public const string TemplateName = DialogScreen.TemplateName;
    /// <summary>Labels this long or longer get a smaller font.</summary>
    public const int LongLabel = 20;
    public const float LongLabelShrink = 6f;

    Text? dialogText;
    BadgedButton? cancelButton, confirmButton;

    // The parts are bound on first need: before the dialog shows, callers may adjust them.
    public BadgedButton ConfirmButton => Bound(ref confirmButton);
    public BadgedButton CancelButton => Bound(ref cancelButton);
    public Text DialogText => Bound(ref dialogText);

    T Bound<T>(ref T? part) where T : class
    {
        if (part is null) StartUp();
        return part!;
    }

    /// <summary>A new dialog at the top level of the scene.</summary>
    public static DialogController Create()
    {
        var node = GameLoop.Current.Templates.Instantiate(TemplateName, GameLoop.Current.Scenes.Root);
        return node.GetComponentInChildren<DialogController>()
            ?? throw new InvalidOperationException($"Template '{TemplateName}' has no dialog.");
    }

    /// <summary>The first badged button under the panel cancels, the second confirms; both close the dialog.</summary>
    protected override void StartUp()
    {
        base.StartUp();
        if (cancelButton is not null) return;
        var buttons = Rect.GetComponentsInChildren<BadgedButton>(includeInactive: true);
        if (buttons.Count < 2) throw new InvalidOperationException($"The dialog '{Node.Path}' needs two badged buttons, found {buttons.Count}.");
        cancelButton = buttons[0];
        confirmButton = buttons[1];
        cancelButton.AddBehavior(Close);
        confirmButton.AddBehavior(Close);
        dialogText = Rect.Find(DialogScreen.MessageName)?.GetComponent<Text>()
            ?? throw new InvalidOperationException($"The dialog '{Node.Path}' has no '{DialogScreen.MessageName}' text.");
    }

    /// <summary>Shows the dialog with a cancel button that only closes it.</summary>
    public void Show(TranslatableText message, DialogButton confirm, TranslatableText cancelText) =>
        Show(message, confirm, new DialogButton(cancelText, null, Color.Clear));

    public void Show(TranslatableText message, DialogButton confirm, DialogButton cancel)
    {
        Show();
        DialogText.Value = TextTranslator.GetText(message);
        SetUp(ConfirmButton, confirm);
        SetUp(CancelButton, cancel);
        Background?.OnClick.AddListener(cancel.action);
        // A change of language while the question shows writes it and its keys again.
        LanguageRefresh.On(Node, () =>
        {
            DialogText.Value = TextTranslator.GetText(message);
            ConfirmButton.UpdateText(confirm.Text);
            CancelButton.UpdateText(cancel.Text);
        });
    }

    static void SetUp(BadgedButton button, DialogButton settings)
    {
        var label = settings.Text;
        button.UpdateText(label);
        if (label.Length >= LongLabel) button.Text.FontSize -= LongLabelShrink;
        button.AddBehavior(settings.action);
        if (settings.color.A != 0f) button.BadgedImage.Color = settings.color;
    }

    /// <summary>Sets the panel's height.</summary>
    public void Resize(float height)
    {
        if (!IsBound) StartUp();
        Rect.Height = height;
    }
}
