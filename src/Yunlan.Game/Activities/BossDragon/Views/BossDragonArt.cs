using Yunlan.Engine.Figures;
using Yunlan.Engine.Templates;

namespace Yunlan.Game.Activities;

/// <summary>The templates of the demon window and its level chooser, and the boss figures the activity windows show.</summary>
public static class BossDragonArt
{
    /// <summary>Registers the demon window, the chooser and its cells (the provider of "UI/BossDragon/"); safe to call again.</summary>
    public static void Register()
    {
        TemplateRegistry.Register(BossDragonView.PATH, BossDragonView.Build);
        TemplateRegistry.Register(SelDraView.PATH, SelDraView.Build);
        TemplateRegistry.Register(SelDraItem.PATH, SelDraItem.Build);
    }

    /// <summary>An idling boss figure of the battle scene under <paramref name="parent"/>, its feet at (x, y).</summary>
    public static Figure Figure(Node parent, string name, string[] figure, float x, float y, float scale)
    {
        var n = UiKit.Box(parent, name, x, y, 0, 0);
        n.Scale = new Vector2(scale, scale);
        var fig = n.AddComponent(new Figure { InitialAnimation = "Idle", InitialLoop = true });
        Show(fig, figure);
        return fig;
    }

    /// <summary>Shows figure [folder, skin] idling.</summary>
    public static void Show(Figure fig, string[] figure)
    {
        BossFigures.Ensure();
        fig.InitialSkin = figure[1];
        fig.SetData(FigureRegistry.Get("Monster/" + figure[0]));
        fig.SetAnimation(0, "Idle", true);
    }
}
