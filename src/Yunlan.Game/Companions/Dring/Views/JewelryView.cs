using Yunlan.Game.Hero;

namespace Yunlan.Game.Companions;

/// <summary>
/// The jewelry panel of the hero page: the three relic cells and, from hero level 45, the medal cell. It redraws
/// when shown and whenever the relic dot changes; its back button returns to the page.
/// </summary>
public sealed class JewelryView : Component
{
    /// <summary>The panel's dots: each cell's, which the cell sets from its relic or medal when redrawn.</summary>
    public static readonly DotTable<JewelryView> RedDots = new(
        new DotRow<JewelryView>(v => v.UpdateRbView(), DotEvent.Update<DringRbPt>()));

    public DringItem dringItem1 = null!, dringItem2 = null!, dringItem3 = null!;
    public MedalItem medal = null!;
    public Button backBtn = null!;

    protected override void Awake() => backBtn.OnClick += () => Node.SetActive(false);

    protected override void OnEnable()
    {
        medal.Node.SetActive(HeroModRb.HeroLv >= OpenModRb.medal_lv);
        UpdateRbView();
        RedDots.Watch(UpdateRed);
    }

    protected override void OnDisable() => RedDots.Release(UpdateRed);

    public void UpdateRbView()
    {
        var h = HeroModRb.Ist.data;
        dringItem1.SetData(h.dring1);
        dringItem2.SetData(h.dring2);
        dringItem3.SetData(h.dring3);
        medal.SetData(h.medal);
    }

    public void UpdateRed() => RedDots.Show(this);

    /// <summary>Shows the panel over the page.</summary>
    public void Show()
    {
        Node.SetActive(true);
        Node.SetAsLastSibling();
    }

    /// <summary>
    /// The panel "JewelryView" over the hero page's body (hidden until its button is pressed): a title, the cells
    /// "dringItem1" to "dringItem3", the medal cell "medal" and the button "backBtn".
    /// </summary>
    public static JewelryView Build(Node page, float x, float y)
    {
        DringArt.Define();
        var panel = UiKit.Panel(page, "JewelryView", x, y, 660, 880).Node;
        UiKit.Text(panel, "title", "龙器", 0, -414, 300, 36, Style.FontTitle, Style.Gold).Outline = Style.Outline;
        var cells = new DringItem[3];
        for (int i = 0; i < 3; i++)
        {
            var n = DringItem.Build(false);
            n.Name = "dringItem" + (i + 1);
            panel.AddChild(n);
            n.Position = new Vector2(0, -286 + i * (DringItem.H + 8));
            cells[i] = n.GetComponent<DringItem>()!;
        }
        var m = MedalItem.Build(false);
        m.Name = "medal";
        panel.AddChild(m);
        m.Position = new Vector2(0, 323);
        var back = UiKit.Button(panel, "backBtn", "返回", 0, 410, 200, 52);
        var view = panel.AddComponent(new JewelryView
        {
            dringItem1 = cells[0], dringItem2 = cells[1], dringItem3 = cells[2],
            medal = m.GetComponent<MedalItem>()!, backBtn = back,
        });
        panel.SetActive(false);
        return view;
    }
}
