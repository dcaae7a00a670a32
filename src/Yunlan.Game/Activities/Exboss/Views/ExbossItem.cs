/*
 * Shows one waiting boss as a list cell and starts its fight. ExbossView creates a cell per boss
 * and passes the boss to SetData, which stores it in vo and redraws. The button hands the same vo
 * to the model, and hiding the cell drops it, so vo decides both what is drawn and what is
 * challenged.
 */
using Yunlan.Engine.Figures;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Activities;

/// <summary>One waiting ancient boss: its figure, name, level, power and drops, and the challenge button.</summary>
public sealed class ExbossItem : CellItem
{
    public const string PATH = "UI/Exboss/ExbossItem";
    public const float W = 620, H = 230;

    public Label nameTxt = null!, levTxt = null!;
    public Image bg = null!;
    /// <summary>The boss's figure, idling.</summary>
    public Figure bossIcon = null!;
    public Button btn = null!;
    public ExbossVo? vo;

    protected override void Awake() => btn.OnClick += OnClick;

    protected override void OnEnable() => UpdateRbView();

    public void SetData(ExbossVo data)
    {
        vo = data;
        UpdateRbView();
    }

    public void UpdateData(ExbossVo changed)
    {
        // Compares references, so only the cell holding this very ExbossVo redraws; another object
        // with the same id is ignored.
        if (changed == vo) UpdateRbView();
    }

    public void UpdateRbView()
    {
        var v = vo;
        // OnEnable can run before SetData has supplied a boss; the cell then keeps what it last
        // showed.
        if (v is null) return;
        BossDragonArt.Show(bossIcon, BossFigures.AncientOf(v.icon));
        nameTxt.Text = v.name;
        levTxt.Text = string.Format(CultureInfo.InvariantCulture, "等级.{0}\n战力.{1}\n", v.basic.lv, v.basic.pow)
            + "\n可掉落物品\n" + "升星石、强化石、红龙魂石、蓝龙魂石";
    }

    public void OnClick()
    {
        // A refused challenge leaves the window open and plays no click sound.
        if (!ExbossModRb.Ist.IntoBoss(vo)) return;
        ExbossConKx.Ist.CloseView();
        SoundBase.Ist.PlaySound(SoundBase.Ist.click);
    }

    /// <summary>
    /// Without this, enabling the cell again would redraw the previous boss before new data
    /// arrives.
    /// </summary>
    protected override void OnHide() => vo = null;

    /// <summary>The template: "bg", the figure "bossIcon", "nameTxt", "levTxt" and the button "btn".</summary>
    public static Node Build()
    {
        var root = new Node("ExbossItem") { Size = new Vector2(W, H) };
        var bg = root.AddComponent(new Image { Sprite = SharedArt.Field, Color = new Color32(255, 255, 255, 210) });
        UiKit.Image(root, "glow", SharedArt.Field, -212, -16, 160, 180, new Color32(150, 110, 255, 60));
        // Figure 0 only fills the template; UpdateRbView replaces it with the boss's own icon.
        var fig = BossDragonArt.Figure(root, "bossIcon", BossFigures.AncientOf(0), -212, 70, 1.0f);
        var name = UiKit.Text(root, "nameTxt", "", -212, 94, 180, 30, Style.FontBody, Style.Gold);
        name.Outline = Style.Outline;
        name.Wrap = false;
        name.ShrinkToFit = true;
        var lv = UiKit.Text(root, "levTxt", "", 64, -6, 360, 200, Style.FontSmall, Style.Text, HAlign.Left);
        lv.LineSpacing = 0.95f;
        var b = UiKit.Button(root, "btn", "挑战", 236, -58, 140, 64);
        root.AddComponent(new ExbossItem { bg = bg, bossIcon = fig, nameTxt = name, levTxt = lv, btn = b });
        return root;
    }
}
