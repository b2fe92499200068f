/*
 * Follows one open team menu through three states: colour assist off, on with a sidekick picked,
 * and off again. The same avatars, name card and team slot are read after each switch, so a menu
 * that applied the setting only while being built would fail.
 */
using Game;
using Pillfall.Tests.Menus;
using Serializable;
using Services;
using UI;

namespace Pillfall.Tests.Assist;

/// <summary>The team selection shows each sidekick's colour symbol while colour assist is on.</summary>
public class ColourAssistTeamMenuTests
{
    static ColourSymbolBadge BadgeOf(Engine.Node node) => node.GetComponentInChildren<ColourSymbolBadge>(true)!;

    [Fact]
    public void Avatars_the_card_and_the_team_slots_wear_the_sidekick_s_symbol_live()
    {
        using var menu = new TeamMenuFixture();
        var avatars = menu.Grid.Icons.Values.ToList();
        Assert.All(avatars, a => Assert.False(BadgeOf(a.Node).Showing));

        ColourAssist.Current.Enabled = true;
        foreach (var avatar in avatars)
        {
            var badge = BadgeOf(avatar.Node);
            // Random entries must stay unmarked even with assist on, which is why the sprite is
            // compared only for a badge that shows.
            Assert.Equal(!avatar.Sidekick!.IsRandom, badge.Showing);
            if (badge.Showing) Assert.Equal(ColourSymbolMark.SpritePath(avatar.Sidekick.Color.Serial), badge.Image.Sprite!.Name);
        }

        var picked = avatars.First(a => !a.Sidekick!.IsRandom).Sidekick!;
        // This press puts the sidekick on the name card and in a team slot, so it has to come
        // before either badge is looked up.
        menu.Press(picked.Serial);
        var card = menu.Menu.Banner.Parts.NameBackdropText.Node.GetComponent<ColourSymbolBadge>()!;
        Assert.True(card.Showing);
        Assert.Equal(picked.ColorSerial, card.Colour);
        var slot = menu.Team.Placeholders.Single(p => !p.IsEmpty() && p.GetSidekick().Serial == picked.Serial);
        var slotBadge = slot.Node.GetComponent<ColourSymbolBadge>()!;
        Assert.True(slotBadge.Showing);
        Assert.Equal(picked.ColorSerial, slotBadge.Colour);

        ColourAssist.Current.Enabled = false;
        Assert.All(avatars, a => Assert.False(BadgeOf(a.Node).Showing));
        Assert.False(card.Showing);
        Assert.False(slotBadge.Showing);
    }
}
