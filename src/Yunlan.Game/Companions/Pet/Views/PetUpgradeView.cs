/*
 * Lets the player pick a second pet to consume and evolves the main one with it. SetData stores
 * the main pet, forgets the earlier choice and calls SelectList, which rebuilds the requirement
 * line and the candidate cells. Presses on the cells go to OnClickGrid, which keeps the choice in
 * dvo, and the evolve button runs OnClick, which checks, evolves, reports the gains and calls
 * SetData again. The fields vo and dvo are the state these steps share, so both must be set before
 * the list is drawn.
 */
using Yunlan.Engine.Templates;
using Yunlan.Game.Items;

namespace Yunlan.Game.Companions;

/// <summary>
/// The evolution screen: the pet that evolves, the pet chosen to be consumed, the requirement line and the
/// candidates (resting pets of the same type within the grade band), and the evolve button.
/// </summary>
public sealed class PetUpgradeView : Component
{
    public const string PATH = "UI/Pet/PetUpgradeView";

    public PetSelectItem showItem = null!, stuffItem = null!;
    public Label txt = null!;
    public Node effectContainer = null!, layout = null!;
    public Button evoBtn = null!, closeBtn = null!;
    public CellList<PetSelectItem> cellList = new(ResourceType.Root, PetSelectItem.PATH);
    public PetVo? vo;
    public PetVo? dvo;

    protected override void Awake()
    {
        evoBtn.OnClick += OnClick;
        closeBtn.OnClick += () => Node.SetActive(false);
    }

    protected override void OnDestroy() => cellList.Dispose();

    public void SetData(PetVo data)
    {
        vo = data;
        // Must come before SelectList, which marks the cell whose pet equals dvo.
        dvo = null;
        showItem.SetData(data);
        SelectList();
    }

    public void SelectList()
    {
        txt.Text = "";
        cellList.Clear();
        stuffItem.SetData(null);
        if (vo is null) return;
        var e = PetMould.GetEvoDg(vo.qua, true)!;
        int g = PetMould.ZZqua(e.dzz);
        // With evo at 0 the screen stays as just cleared: no requirement line, no candidates and
        // an empty second cell.
        if (e.evo == 0) return;
        txt.Text = string.Format("副宠物要求：\n{0}品质以上的{1}", PetMould.ZZName(g), PetViewArt.Name(vo));
        foreach (var p in PetMould.Ist.list)
        {
            // The band includes both ends: with g = 2 and a main pet of grade 4, grades 2, 3 and 4
            // pass. Locked pets are listed too and are refused only when pressed.
            if (p == vo || p.typeid != vo.typeid || p.pos > 0 || p.qua < g || p.qua > vo.qua) continue;
            var cell = cellList.CreateItem(layout);
            cell.SetData(p);
            // Removing before adding keeps the handler attached once, even on a cell that already
            // had it; a double call would choose the pet and drop it again.
            cell.Event_OnClick -= OnClickGrid;
            cell.Event_OnClick += OnClickGrid;
            cell.SelectPos(p == dvo ? 1 : 0);
        }
        stuffItem.SetData(dvo);
    }

    public void OnClickGrid(PetSelectItem? item)
    {
        if (item?.vo is not { } p) return;
        if (p != dvo)
        {
            // Checked before dvo changes, so pressing a locked pet leaves the earlier choice in
            // place.
            if (p.isLock > 0) { MessageModel.Show("宠物已锁定不能做副宠"); return; }
            bool had = dvo is not null;
            dvo = p;
            // A former choice still carries its marker on another cell, so the whole list is
            // redrawn from dvo. Without one, marking this cell is enough.
            if (had) SelectList();
            else
            {
                item.SelectPos(1);
                stuffItem.SetData(p);
            }
            return;
        }
        // A second press on the chosen pet takes the choice back.
        stuffItem.SetData(null);
        item.SelectPos(0);
        dvo = null;
    }

    public void OnClick()
    {
        var m = PetMould.Ist;
        var p = vo;
        // The null-forgiving uses of p and dvo below rely on this check having refused a missing
        // pet.
        if (!PetMould.UpgrateRefusals.Allowed(m.CheckUpgrate(p, dvo))) return;
        // Upgrate changes p in place, so the old values are copied first. Strength going from 50
        // to 58 is then reported as 58 (+8).
        int oldQua = p!.qua, s = p.str, ph = p.phy, a = p.agi, zz = p.ZZ;
        m.Upgrate(p, dvo!);
        string msg = "进化成功！"
            + string.Format("\n力量{0} <color=#00ff00>(+{1})</color>", p.str, p.str - s)
            + string.Format("\n体质{0} <color=#00ff00>(+{1})</color>", p.phy, p.phy - ph)
            + string.Format("\n敏捷{0} <color=#00ff00>(+{1})</color>", p.agi, p.agi - a)
            + string.Format("\n总资质{0} <color=#00ff00>(+{1})</color>", p.ZZ, p.ZZ - zz);
        if (p.qua > oldQua) msg += string.Format("\n品质提升至{0}", ColorUtil.SetTextStrColor(PetMould.ZZName(p.qua), p.GetZZColor()));
        msg += string.Format("\n进化次数{0}/{1}", p.evn, p.max_evn);
        Alert.Show(msg);
        // Clears the second pet and reads the requirement again, as the grade may have changed.
        SetData(p);
        ForgeArt.Success(effectContainer);
        SoundBase.Ist.PlaySound(SoundBase.Ist.upLevel);
    }

    public static Node Build()
    {
        var root = UiKit.Screen("PetUpgradeView");
        PetBagView.WindowFrame(root, "宠物进化", out var close);
        // Top edge of the window; the offsets added to it below grow downwards.
        const float y0 = PetBagView.WinY - PetBagView.WinH / 2;
        PetSelectItem Cell(string name, float x, float y)
        {
            // Looks the template up by path, so the templates of PetSelectItem and of the PetItem
            // inside it have to be registered before Build runs.
            var n = TemplateRegistry.Build(PetSelectItem.PATH)!;
            n.Name = name;
            root.AddChild(n);
            n.Position = new Vector2(x, y);
            n.Scale = new Vector2(1.2f, 1.2f);
            return n.GetComponent<PetSelectItem>()!;
        }
        UiKit.Text(root, "mainCap", "主宠", -170, y0 + 100, 160, 30, Style.FontBody, Style.Gold);
        UiKit.Text(root, "stuffCap", "副宠", 170, y0 + 100, 160, 30, Style.FontBody, Style.Gold);
        var show = Cell("showItem", -170, y0 + 210);
        var stuff = Cell("stuffItem", 170, y0 + 210);
        UiKit.Text(root, "arrow", "→", 0, y0 + 196, 60, 48, Style.FontTitle, Style.Gold);
        var req = UiKit.Text(root, "txt", "", 0, y0 + 330, 600, 70, Style.FontBody, Style.Text);
        UiKit.Image(root, "well", SharedArt.Field, 0, y0 + 600, 650, 440);
        var scroll = ScrollView.Create(root, "list");
        scroll.Node.Size = new Vector2(640, 430);
        scroll.Node.Position = new Vector2(0, y0 + 600);
        scroll.Node.ClipChildren = true;
        var grid = scroll.Content;
        grid.Name = "layout";
        // Five cells of 120 with four gaps of 4 take 616, which fits the list's width of 640.
        // SelectList puts its cells into this node.
        grid.AddComponent(new LayoutGroup
        {
            Kind = LayoutKind.Grid, CellSize = new Vector2(PetItem.W, PetItem.H), GridSpacing = new Vector2(4, 2),
            PaddingTop = 6, PaddingBottom = 6, Columns = 5, CenterCross = true,
        });
        var evo = UiKit.Button(root, "evoBtn", "进化", 0, y0 + 880, 220, 68);
        var fx = UiKit.Box(root, "effectContainer", 0, y0 + 220, 0, 0);
        root.AddComponent(new PetUpgradeView { showItem = show, stuffItem = stuff, txt = req, effectContainer = fx, layout = grid, evoBtn = evo, closeBtn = close });
        return root;
    }
}
