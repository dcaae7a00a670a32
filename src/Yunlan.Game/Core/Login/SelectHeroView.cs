/*
 * Keeps the choice local until it is confirmed: the two role buttons only switch the highlight,
 * the caption and bodyType, and OK passes bodyType to the hero model and hides the window.
 */
using Yunlan.Game.Hero;

namespace Yunlan.Game.Core;

/// <summary>The hero-figure choice: the male or the female figure.</summary>
public sealed class SelectHeroView : Component
{
    public Node Select1 = null!, Select2 = null!;
    public Label txt = null!;
    public Button role1 = null!, role2 = null!, okBtn = null!;
    /// <summary>0 male figure, 1 female figure.</summary>
    public int bodyType;

    protected override void Awake()
    {
        role1.OnClick += OnClickRole1;
        role2.OnClick += OnClickRole2;
        okBtn.OnClick += OnClickOK;
        // Runs the male choice once so highlight, caption and bodyType agree before the first
        // click.
        OnClickRole1();
    }

    public void OnClickRole1()
    {
        Select1.SetActive(true);
        Select2.SetActive(false);
        txt.Text = "当前选择：男";
        bodyType = 0;
    }

    public void OnClickRole2()
    {
        Select1.SetActive(false);
        Select2.SetActive(true);
        txt.Text = "当前选择：女";
        bodyType = 1;
    }

    public void OnClickOK()
    {
        // Calls ChangeFigure only for a real change: body 1 with bodyType 1 just closes.
        if (HeroModRb.Ist.data.body != bodyType) HeroModRb.Ist.ChangeFigure(bodyType);
        Node.SetActive(false);
    }
}
