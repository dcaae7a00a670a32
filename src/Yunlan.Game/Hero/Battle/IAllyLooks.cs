namespace Yunlan.Game.Hero;

/// <summary>
/// The battle scene's seam for the companions that stand beside the hero (the places of <see cref="IStriker"/>):
/// the companion feature paints their figures, puts a figure on each place's node, says who stands in a place and
/// tells when that changes. The scene only places and moves the figures (see <see cref="Allies"/>).
/// </summary>
public interface IAllyLooks
{
    /// <summary>Defines the companions' figures and pictures; run once with the rest of the battle art.</summary>
    void Register();

    /// <summary>Puts the figure of one place on <paramref name="node"/>.</summary>
    IAllyFigure Add(Node node);

    /// <summary>The companion in <paramref name="place"/>: its figure number (0 shows none) and its name line; null for an empty place.</summary>
    (int Figure, string Name)? Of(int place);

    /// <summary>Adds <paramref name="changed"/> (place, figure number or 0) to the companions' place-change event.</summary>
    void Watch(EventType<int, int> changed);

    /// <summary>Removes what <see cref="Watch"/> added.</summary>
    void Release(EventType<int, int> changed);
}

/// <summary>A companion's figure beside the hero: which figure it shows, and an action that follows the hero's.</summary>
public interface IAllyFigure
{
    Node Node { get; }

    /// <summary>Shows figure <paramref name="figure"/>; 0 shows none.</summary>
    void SetFigure(int figure);

    /// <summary>Follows the hero's state.</summary>
    void PlayAction(MTYPE ac);

    /// <summary>One strike, then standing again.</summary>
    void PlayAtk();
}
