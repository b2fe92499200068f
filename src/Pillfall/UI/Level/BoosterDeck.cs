using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Resources;
using Engine.Text;
using Engine.UI;
using Game;
using Level.Items;
using Player;
using Serializable;
using Utils;

namespace UI.Level;

/// <summary>
/// The row of booster buttons of the level, one per booster the player chose to carry (none by
/// default). A booster in stock starts its attack and costs one; without stock the game offers a
/// video that does not exist, and either answer just gives the controls back.
/// </summary>
public sealed class BoosterDeck : Behaviour
{
    public static readonly Vector2 ButtonSize = new(130, 130);
    public static readonly TranslatableText CancelLabel = new("No thanks.", "Très peu pour moi.");
    public static readonly TranslatableText ConfirmLabel = new("(UNAVAILABLE)", "(INDISPONIBLE)");

    /// <summary>Makes one booster button in the deck.</summary>
    public Func<Node, BadgedButton> boosterTemplate = parent => BadgedButton.Build("Booster", ButtonSize, parent, 30f);

    readonly List<(Booster Booster, BadgedButton Button)> buttons = [];
    IHudLevel level = null!;

    public IReadOnlyList<(Booster Booster, BadgedButton Button)> Buttons => buttons;

    /// <summary>An empty deck laid out in a row, or in a column when <paramref name="vertical"/>.</summary>
    public static BoosterDeck Build(Node parent, bool vertical = false)
    {
        var node = new Node("Booster Deck", parent);
        LinearLayoutGroup line = vertical ? node.AddComponent<VerticalLayoutGroup>() : node.AddComponent<HorizontalLayoutGroup>();
        line.Spacing = 24f;
        line.ChildAlignment = vertical ? TextAlignment.Top : TextAlignment.Center;
        return node.AddComponent<BoosterDeck>();
    }

    static ItemInventory Inventory => PlayerDataContainer.PlayerData.Inventory;

    public void Init(IHudLevel driver)
    {
        level = driver;
        // The boosters fight in the level that starts.
        Booster.Init(driver.AttackSide);
        foreach (var type in PlayerDataContainer.Preferences.BoosterSet)
        {
            var booster = Booster.Get(type);
            var button = boosterTemplate(Node);
            button.Node.Name = booster.spriteName;
            var color = Palette.Of(booster.color);
            button.Image.Color = color with { A = button.Image.Color.A };
            if (ResourceStore.Current.TryLoad<Sprite>(booster.SpritePath, out var icon))
            {
                button.Icon.Sprite = icon;
                button.Icon.Node.SetActive(true);
            }
            button.AddBehavior(() => Press(booster, button));
            buttons.Add((booster, button));
            Refresh(booster, button);
        }
    }

    void Refresh(Booster booster, BadgedButton button)
    {
        var stock = Inventory.GetAmount(booster.Type);
        var color = Palette.Of(booster.color);
        if (stock > 0)
        {
            button.UpdateBadgeText(stock.ToString(CultureInfo.InvariantCulture));
            button.UpdateBadgeColor(Palette.Scaled(color, 0.85f));
            button.UpdateTextColor(Color.White);
        }
        else
        {
            button.UpdateBadgeText("+");
            button.UpdateBadgeColor(Color.White);
            button.UpdateTextColor(color);
        }
    }

    void Press(Booster booster, BadgedButton button)
    {
        if (level.IsOver) return;
        if (Inventory.GetAmount(booster.Type) > 0)
        {
            level.BeginAttackSequence(booster);
            Inventory.SpendBooster(booster.Type);
            Refresh(booster, button);
            return;
        }
        level.LockControllables();
        var name = booster.spriteName;
        var message = new TranslatableText($"Use a {name} after this short video ?", $"Utiliser un {name} après cette petite vidéo ? (héhéhé)");
        DialogController.Create().Show(message,
            new DialogButton(ConfirmLabel, level.UnlockControllables, Palette.Of(booster.color)),
            new DialogButton(CancelLabel, level.UnlockControllables, Color.Clear));
    }
}
