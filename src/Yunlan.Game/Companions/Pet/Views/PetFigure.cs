using Yunlan.Engine.Figures;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Companions;

/// <summary>
/// A pet's animated figure, beside the hero in the battle and on the pet screens: its figure number, and an action
/// that follows the hero's (standing, walking mirrored or not, a single attack that returns to standing).
/// </summary>
public sealed class PetFigure : Component, IAllyFigure
{
    public Figure anim = null!;
    /// <summary>Show figure 1 when asked for none (the pet screens).</summary>
    public bool showDefault;
    /// <summary>The figure shown (0 = none).</summary>
    public int type;
    /// <summary>The last action shown.</summary>
    public MTYPE curState;

    /// <summary>The figure number shown.</summary>
    public int pet_figure => type;

    /// <summary>Shows pet figure <paramref name="t"/> (1 to 13); 0 hides it; an unchanged figure is not reloaded.</summary>
    public void SetFigure(int t)
    {
        if (t <= 0 && showDefault) t = 1;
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

    /// <summary>Follows the hero's motion: walking either way, any other state stands.</summary>
    public void PlayAction(MTYPE ac) => SetAction(ac is MTYPE.move_left or MTYPE.move_right ? ac : MTYPE.stand);

    /// <summary>One attack, then standing again.</summary>
    public void PlayAtk() => SetAction(MTYPE.atk);

    public void SetAction(MTYPE ac)
    {
        if (anim?.Data is null || ac == curState) return;
        curState = ac;
        switch (ac)
        {
            case MTYPE.atk:
                anim.SetAnimation(0, "Attack", false);
                anim.AddAnimation(0, "Idle", true);
                curState = MTYPE.stand;
                break;
            case MTYPE.move_right:
                anim.FlipX = false;
                anim.SetAnimation(0, "Walk", true);
                break;
            case MTYPE.move_left:
                anim.FlipX = true;
                anim.SetAnimation(0, "Walk", true);
                break;
            default:
                anim.SetAnimation(0, "Idle", true);
                break;
        }
    }
}
