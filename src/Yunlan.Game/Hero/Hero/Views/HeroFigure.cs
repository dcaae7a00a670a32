using Yunlan.Engine.Figures;
using Yunlan.Game.Hero.Battle.Art;

namespace Yunlan.Game.Hero;

/// <summary>
/// The hero's skeletal figure wherever a template places it. With <see cref="figure_type"/> 0 it follows the
/// hero's body and rebuilds on every show and every body change; any other value keeps a fixed figure.
/// </summary>
public sealed class HeroFigure : Component
{
    /// <summary>The figure data every body loads.</summary>
    public const string FIGURE = "Hero/boy/M";
    /// <summary>The second body's own figure.</summary>
    public const string FIGURE_GIRL = "Hero/Hero1";

    /// <summary>The skeletal graphic on this component's own node.</summary>
    public Figure? anim;
    /// <summary>0: the figure follows the hero's body; other values: a fixed figure.</summary>
    public int figure_type;
    /// <summary>Set by the template; the figure logic does not read it.</summary>
    public bool showDefault = true;

    protected override void Awake() => anim = Node.GetComponent<Figure>();

    protected override void OnEnable()
    {
        HeroModRb.mEvent_ChangeFigure += UpdateFigre;
        UpdateFigre();
    }

    protected override void OnDisable() => HeroModRb.mEvent_ChangeFigure -= UpdateFigre;

    /// <summary>Fixes the figure to a body.</summary>
    public void SetFigure(int type)
    {
        figure_type = type;
        Figure(type);
    }

    public void UpdateFigre()
    {
        if (figure_type != 0) return;
        var hero = HeroModRb.Ist.data;
        if (hero is not null) Figure(hero.body);
    }

    /// <summary>Loads the body's figure data and rebuilds the graphic from it, standing idle.</summary>
    public void Figure(int type)
    {
        if (anim is null) return;
        BattleArt.Init();
        anim.InitialAnimation = "idle";
        anim.InitialLoop = true;
        // The second body has a figure of its own; every other body is the swordsman.
        anim.SetData(type == 1 && FigureRegistry.Has(FIGURE_GIRL) ? FIGURE_GIRL : FIGURE);
    }

    /// <summary>A figure node: the feet on the node's pivot, scaled up for a page.</summary>
    public static HeroFigure Create(Node parent, string name, float x, float y, float scale)
    {
        var n = parent.AddChild(new Node(name));
        n.Position = new System.Numerics.Vector2(x, y);
        n.Scale = new System.Numerics.Vector2(scale, scale);
        n.AddComponent(new Figure { InitialAnimation = "idle" });
        return n.AddComponent(new HeroFigure());
    }
}
