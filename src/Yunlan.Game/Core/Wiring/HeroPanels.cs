using Yunlan.Game.Companions;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Core;

/// <summary>
/// A feature's panel on the hero page: the button that opens it (node name, caption, centre and size on the page),
/// the name of the red dot at the button's corner (the page's dots are rows of <see cref="Dots.HeroPage"/>), and
/// the builder that places the panel, hidden, in the page's template. A press shows the panel in front of the
/// page; the page hides its panels when it closes.
/// </summary>
public sealed record HeroPanel(
    string Button, string Caption, float X, float Y, float W, float H, string Dot, Func<Node, Node> Build);

/// <summary>
/// The other features' panels on the hero page (see <see cref="HeroView"/>), one row each; their buttons are made
/// in this order after the page's own.
/// </summary>
public static class HeroPanels
{
    public static readonly HeroPanel[] All =
    {
        // The relic and medal panel; its button stands below the boots' level line, beside the power line.
        new("jewelryBtn", "龙器", 262, 82, 116, 44, "red3", page => JewelryView.Build(page, 0, 28).Node),
    };
}
