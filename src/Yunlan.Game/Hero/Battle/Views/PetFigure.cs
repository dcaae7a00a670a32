using Yunlan.Engine;
using Yunlan.Engine.Figures;
using Yunlan.Game.Hero.Battle.Art;

namespace Yunlan.Game.Hero;

/// <summary>One fighting pet's figure beside the hero: its figure number and an action that follows the hero's.</summary>
public sealed class PetFigure : Component
{
    public Figure anim = null!;
    /// <summary>The figure shown (0 = none).</summary>
    public int type;
    /// <summary>The last action shown.</summary>
    public MTYPE curState;

    /// <summary>Shows pet figure <paramref name="t"/> (1 to 13); 0 hides it; an unchanged figure is not reloaded.</summary>
    public void SetFigure(int t)
    {
        if (t <= 0)
        {
            type = 0;
            Node.SetActive(false);
            return;
        }
        Node.SetActive(true);
        if (t == type) return;
        type = t;
        var (folder, skin) = t <= PetArt.Figures.Length ? PetArt.Figures[t - 1] : PetArt.Figures[0];
        anim.InitialSkin = skin;
        anim.SetData(PetArt.FigurePath(folder));
        curState = MTYPE.stand;
        anim.SetAnimation(0, "Idle", true);
    }

    public void PlayAction(MTYPE ac)
    {
        if (ac == curState) return;
        curState = ac;
        anim.FlipX = ac == MTYPE.move_left;
        anim.SetAnimation(0, ac is MTYPE.move_left or MTYPE.move_right ? "Walk" : "Idle", true);
    }

    public void PlayAtk()
    {
        anim.SetAnimation(0, "Attack", false);
        anim.AddAnimation(0, "Idle", true);
    }
}
