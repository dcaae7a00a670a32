/*
 * Presents one pet in a pop-up and hides the window when either of its two buttons is pressed.
 * Build lays out the nodes with empty texts and hands them to the component, so SetData has to
 * follow before there is a pet to see. SetData pushes the pet's icon, three aptitudes, name and
 * grade into those parts, and pressing a button deactivates the node without clearing them.
 */
using Yunlan.Game.Hero;

namespace Yunlan.Game.Companions;

/// <summary>The pop-up that presents a pet just gained: its figure, name, grade and aptitude bars.</summary>
public sealed class PetAddView : Component
{
    public const string PATH = "UI/Pet/PetAddView";

    public PetFigure figure = null!;
    public MultipleProgress zz_hp = null!, zz_atk = null!, zz_def = null!;
    public Label txt1 = null!, txt2 = null!;
    public Button okBtn = null!, closeBtn = null!;
    public PetVo? vo;

    protected override void Awake()
    {
        okBtn.OnClick += () => Node.SetActive(false);
        closeBtn.OnClick += () => Node.SetActive(false);
    }

    public void SetData(PetVo data)
    {
        vo = data;
        figure.SetFigure(data.basic.icon);
        foreach (var (bar, v) in new[] { (zz_hp, data.str), (zz_atk, data.phy), (zz_def, data.agi) })
        {
            // SetBar spends the aptitude on the AptSegments amounts in order: if the first two
            // were 100 each, 130 would fill the first segment and 30% of the second.
            bar.SetBar(v, PetViewArt.AptSegments);
            bar.SetText(string.Format("{0}", v));
        }
        // Name and grade share the one colour the pet reports.
        var c = data.GetZZColor();
        txt1.Text = ColorUtil.SetTextStrColor(PetViewArt.Name(data), c);
        txt2.Text = ColorUtil.SetTextStrColor("品质 " + PetMould.ZZName(data.qua), c);
    }

    public static Node Build()
    {
        var root = UiKit.Screen("PetAddView");
        UiKit.Window(root, 580, 720, "获得宠物");
        var close = UiKit.CloseButton(root, "closeBtn", 262, -332);
        UiKit.Image(root, "glow", SharedArt.Glow, 0, -150, 320, 260);
        var fig = PetViewArt.Figure(root, "figure", 0, -90, 2.6f);
        var name = UiKit.Text(root, "txt1", "", 0, 0, 500, 44, Style.FontTitle, Style.Text);
        name.Outline = Style.Outline;
        var grade = UiKit.Text(root, "txt2", "", 0, 46, 500, 36, Style.FontBody, Style.Text);
        grade.Outline = Style.Outline;
        var bars = PetViewArt.AptitudeBars(root, 40, 110, 380, 46);
        var ok = UiKit.Button(root, "okBtn", "确定", 0, 290, 220, 68);
        root.AddComponent(new PetAddView { figure = fig, zz_hp = bars[0], zz_atk = bars[1], zz_def = bars[2], txt1 = name, txt2 = grade, okBtn = ok, closeBtn = close });
        return root;
    }
}
