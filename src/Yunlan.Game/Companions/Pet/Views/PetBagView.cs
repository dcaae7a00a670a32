/*
 * Lists the player's pets in a grid, keeps one of them selected and passes the player's orders on
 * to PetMould. Enabling the window subscribes to PetMould's events and calls UpdateGview, which
 * rebuilds the cells and selects the first pet through OnClickGrid; that in turn draws the stage
 * through ShowPet. The selection is held twice, as currentItem here and as the current pet in
 * PetMould, and OnClick_sell reads the second. A list change rebuilds the grid, while a change to
 * one pet redraws its cells through UpdateGdata. Build creates both tab pages and leaves the
 * hatchery page to PetBirthView.
 */
using Yunlan.Game.Hero;

namespace Yunlan.Game.Companions;

/// <summary>
/// The pet bag: the selected pet with its figure, level, power, kind and grade; fight, rest, lock, release,
/// bulk release, sort, details and help; the capacity line and a grid of 100 places, fighting pets first. Its
/// second tab is the hatchery, whose tab shows a dot while an egg has hatched.
/// </summary>
public sealed class PetBagView : Component
{
    /// <summary>The window's dots: each node, its condition and the notifiers it follows.</summary>
    public static readonly DotTable<PetBagView> RedDots = new(
        new DotRow<PetBagView>(v => v.red_new, () => PetRbPt.Red, DotEvent.Update<PetRbPt>()));

    public const string PATH = "UI/Pet/PetBagView";

    public Label nameTxt = null!, txt = null!, levelTxt = null!, powerTxt = null!, typeTxt = null!, quaTxt = null!;
    public PetFigure figure = null!;
    /// <summary>What the stage shows with no pet in the bag: an egg and the way to a first pet.</summary>
    public Node? emptyPanel;
    public Button fightingbtn = null!, offBtn = null!, infoBtn = null!, sellBtn = null!, sellAllBtn = null!, sortBtn = null!;
    public Button helpBtn = null!, closeBtn = null!;
    public Node tipPic = null!;
    public Node red_new = null!;
    public Node layout = null!;
    /// <summary>Shown for a locked pet (pressing it unlocks).</summary>
    public Button lockBtn0 = null!;
    /// <summary>Shown for an unlocked pet (pressing it locks).</summary>
    public Button lockBtn1 = null!;
    public Node petPanel = null!;
    public CellList<PetItem> cellList = new(ResourceType.Root, PetItem.PATH);
    /// <summary>
    /// The selected cell; null while the bag shows no pet. UpdateGview resets it before it picks a
    /// new one.
    /// </summary>
    public PetItem? currentItem;

    protected override void Awake()
    {
        sortBtn.OnClick += OnClick_Sort;
        infoBtn.OnClick += OnClick_Info;
        fightingbtn.OnClick += OnClick_fight;
        offBtn.OnClick += OnClick_fight_off;
        sellBtn.OnClick += OnClick_sell;
        sellAllBtn.OnClick += OnClick_sellAll;
        lockBtn0.OnClick += () => OnClick_Lock(0);
        lockBtn1.OnClick += () => OnClick_Lock(1);
        helpBtn.OnClick += OnClickHelp;
        closeBtn.OnClick += () => Node.SetActive(false);
    }

    /// <summary>
    /// The events belong to the PetMould class rather than to this window, so each += here needs
    /// its -= in OnDisable; otherwise a hidden window would go on redrawing and a second opening
    /// would handle each change twice.
    /// </summary>
    protected override void OnEnable()
    {
        figure.SetFigure(0);
        PetMould.kztEvent_changeList += UpdateGview;
        PetMould.kztEvent_DataChange += UpdateGdata;
        RedDots.Watch(UpdateRed);
        // Changes made while the window was disabled did not reach it, so grid and dot are drawn
        // from the present state.
        UpdateGview();
        UpdateRed();
    }

    protected override void OnDisable()
    {
        PetMould.kztEvent_changeList -= UpdateGview;
        PetMould.kztEvent_DataChange -= UpdateGdata;
        RedDots.Release(UpdateRed);
    }

    /// <summary>
    /// Cells outlive a mere hiding of the window and are released when it is destroyed.
    /// </summary>
    protected override void OnDestroy() => cellList.Dispose();

    public void UpdateRed() => RedDots.Show(this);

    /// <summary>Draws the capacity line and the grid: fighting pets by slot, resting pets in bag order, then empty places.</summary>
    public void UpdateGview()
    {
        var m = PetMould.Ist;
        int count = m.BagNum;
        // At 100 of 100 the line turns red and gains the full note; at 99 of 100 it stays green.
        bool full = count >= m.MaxNum;
        txt.Text = ColorUtil.SetTextStrColor(string.Format("容量：{0}", count + "/" + m.MaxNum) + (full ? "（仓库已满）" : ""),
            full ? COLOR_TYPE.red : COLOR_TYPE.green);
        cellList.Clear();
        currentItem?.ShowSelect(false);
        // This must happen before the final OnClickGrid, which ignores the cell that is already
        // current: if the list hands out the same cell again, a stale reference would leave the
        // first pet unselected and undrawn.
        currentItem = null;
        PetItem? first = null;
        int used = 0;
        // Slots are asked in the order 1, 2, 3, and an empty one takes no cell, so the fighting
        // pets stand together at the front.
        for (int slot = 1; slot <= 3; slot++)
        {
            var p = m.GetPetByFid(slot);
            if (p is null) continue;
            var cell = AddCell(p);
            first ??= cell;
            used++;
        }
        foreach (var p in m.list)
        {
            // Places are capped at MaxNum, so pets beyond the capacity get no cell.
            if (used >= m.MaxNum) break;
            // Skips just the pets drawn by the slot loop. If two pets both carried pos 2, the one
            // GetPetByFid does not return would still be listed here.
            if (p.pos is >= 1 and <= 3 && m.GetPetByFid(p.pos) == p) continue;
            var cell = AddCell(p);
            first ??= cell;
            used++;
        }
        // The rest of the capacity becomes empty places: 7 pets with a MaxNum of 100 leave 93. The
        // click handler is taken off in case the cell held a pet before.
        for (; used < m.MaxNum; used++)
        {
            var cell = cellList.CreateItem(layout);
            cell.Event_OnClick -= OnClickGrid;
            cell.ShowSelect(false);
            cell.SetData(null);
        }
        // Each rebuild moves the selection to the first pet drawn. With no pets, PetMould's
        // current pet is not touched, only the stage is emptied.
        if (first is not null) OnClickGrid(first);
        else ShowPet(null);
    }

    private PetItem AddCell(PetVo p)
    {
        var cell = cellList.CreateItem(layout);
        cell.ShowSelect(false);
        cell.SetData(p);
        // Removing before adding keeps the handler attached once, even if CreateItem returns a
        // cell that already had it; removing an absent handler does nothing.
        cell.Event_OnClick -= OnClickGrid;
        cell.Event_OnClick += OnClickGrid;
        return cell;
    }

    /// <summary>Every shown cell of <paramref name="vo"/> is drawn again (and the panel, when it is the selected pet).</summary>
    public void UpdateGdata(PetVo vo)
    {
        foreach (var c in cellList.list)
        {
            // Hidden cells are passed over, and pets are compared by reference unless PetVo
            // defines its own equality.
            if (c.IsHide || c.vo != vo) continue;
            c.SetData(vo);
        }
        if (currentItem?.vo == vo) ShowPet(vo);
    }

    public void OnClickGrid(PetItem? item)
    {
        // Pressing the selected cell again does nothing, which is why UpdateGdata calls ShowPet
        // directly to refresh the selected pet.
        if (item is null || item.vo is null || item == currentItem) return;
        currentItem?.ShowSelect(false);
        item.ShowSelect(true);
        currentItem = item;
        // Keeps PetMould's current pet in step with currentItem; releasing a pet works on that
        // one.
        PetMould.Ist.SetCurrentVo(item.vo);
        ShowPet(item.vo);
    }

    private void ShowPet(PetVo? p)
    {
        // The pet's details and the empty-bag panel exclude each other.
        petPanel.SetActive(p is not null);
        emptyPanel?.SetActive(p is null);
        if (p is null)
        {
            // The figure is built under the page and not under petPanel, so hiding the panel
            // leaves it visible; SetFigure(0) hides it, unless its showDefault asks for figure 1.
            figure.SetFigure(0);
            return;
        }
        var c = p.GetZZColor();
        figure.SetFigure(p.basic.icon);
        nameTxt.Text = ColorUtil.SetTextStrColor(PetViewArt.Name(p), c);
        // A pos of 0 means the pet rests and a positive pos is its battle slot. The two buttons
        // lie on the same spot, so these tests must stay opposites.
        fightingbtn.Node.SetActive(p.pos == 0);
        offBtn.Node.SetActive(p.pos > 0);
        levelTxt.Text = string.Format("Lv.{0}", p.level);
        powerTxt.Text = "战力：" + p.power;
        typeTxt.Text = p.basic.type;
        quaTxt.Text = ColorUtil.SetTextStrColor(string.Format("品质\n{0}", PetMould.ZZName(p.qua)), c);
        SetLock(p);
    }

    /// <summary>
    /// For isLock 0 or 1 exactly one button shows: 1 gives lockBtn0, 0 gives lockBtn1.
    /// </summary>
    private void SetLock(PetVo p)
    {
        lockBtn0.Node.SetActive(p.isLock != 0);
        lockBtn1.Node.SetActive(p.isLock != 1);
    }

    public void OnClick_Sort() => PetMould.Ist.SortPet();

    public void OnClick_Info()
    {
        if (currentItem?.vo is not { } p) { MessageModel.Show("请先选择宠物"); return; }
        PetConKx.Ist.OpenBoxGInfoView(p);
        SoundBase.Ist.PlaySound(SoundBase.Ist.click);
    }

    public void OnClick_fight()
    {
        if (currentItem?.vo is not { } p) { MessageModel.Show("请先选择宠物"); return; }
        // NextBattlePos returns 0 when no slot can take another pet, so the pet is not sent out
        // and the player gets a message.
        if (PetMould.Ist.NextBattlePos() == 0) { MessageModel.Show("宠物出战位置已满"); return; }
        PetMould.Ist.FightPet(p);
        SoundBase.Ist.PlaySound(SoundBase.Ist.click);
        // The pet's new pos changes its place in the grid, so the whole grid is rebuilt and not
        // just its cell.
        UpdateGview();
    }

    public void OnClick_fight_off()
    {
        if (currentItem?.vo is not { } p) return;
        PetMould.Ist.FightOff(p);
        SoundBase.Ist.PlaySound(SoundBase.Ist.click);
        UpdateGview();
    }

    public void OnClick_sell()
    {
        var p = PetMould.Ist.GetCurrentVo();
        // The current pet in PetMould can outlast its place in the bag, so membership of the list
        // is tested as well as null and a typeid of 0.
        if (p is null || p.typeid == 0 || !PetMould.Ist.list.Contains(p)) { MessageModel.Show("请先选择宠物"); return; }
        // The refusals run in a fixed order and the first that applies is the one told: a pet that
        // is both fighting and locked gets the fighting message.
        if (p.pos > 0) { MessageModel.Show("宠物出战中无法放生"); return; }
        if (p.isLock > 0) { MessageModel.Show("宠物已锁定无法放生"); return; }
        if (p.qua >= 4) { MessageModel.Show("S品质以上的宠物无法放生"); return; }
        // The answer arrives later through this handler, which must be attached before the
        // question is shown. It captures p, so a selection changed meanwhile does not alter which
        // pet is released.
        Alert.mEvent_onclick += a =>
        {
            if (a != AlertType.yes) return;
            int gems = PetMould.Ist.SellPet_PB(p);
            // A return of 0 gems counts as a refusal by PetMould; any other number is reported as
            // the reward.
            MessageModel.Show(gems == 0 ? "S品质以上的宠物无法放生" : string.Format("放生成功!获得{0}钻石", gems));
        };
        Alert.Show("放生宠物可获得钻石\n是否要放生？", "放生", "取消");
    }

    /// <summary>
    /// Does nothing when there is no SellPet instance.
    /// </summary>
    public void OnClick_sellAll() => SellPet.Ist?.OpenPView();

    public void OnClick_Lock(int locked)
    {
        if (currentItem?.vo is not { } p) { MessageModel.Show("请先选择宠物"); return; }
        // Here 0 unlocks and 1 locks. SetLock afterwards swaps the two buttons without drawing the
        // rest again.
        PetMould.Ist.PetLock(p, locked);
        SoundBase.Ist.PlaySound(SoundBase.Ist.click);
        SetLock(p);
    }

    public void OnClickHelp()
    {
        // The hero levels come from OpenLv, entries 1 and 2 for the second and third pet, so the
        // text follows that table.
        MessageModel.HelpTips("1、出战的宠物所有属性附加到英雄身上" + "\n2、不同类型的宠物三种资质上限不同"
            + string.Format("\n3、英雄等级达到Lv.{0}、Lv.{1}时可出战第2、3只宠物", PetMould.OpenLv[1], PetMould.OpenLv[2])
            + "\n4、放生宠物可获得钻石奖励" + "\n5、锁定的宠物不能做进化副宠不能放生", tipPic, 26, 5, HelpTipDir.DL);
    }

    // ---- template ----

    /// <summary>Window between the bars: centre and height of its panel.</summary>
    public const float WinY = -62, WinH = 950;

    /// <summary>
    /// The template: the window with the tabs "tabs/tab0" (pets) and "tabs/tab1" (hatchery, with the dot "red_new"),
    /// the pets page "bag" (panel "petPanel", buttons, capacity "txt", grid "list/layout") and the hatchery page "birth".
    /// </summary>
    public static Node Build()
    {
        var root = UiKit.Screen("PetBagView");
        WindowFrame(root, "宠物", out var close);
        // With y growing downwards, the window's top edge is at -62 - 475 = -537, which puts the
        // tab row at -433.
        var tabs = TabGroup.Create(root, "tabs", 0, WinY - WinH / 2 + 104, new[] { "宠物", "孵化" }, 1, 180, 56);
        var dot = UiKit.Image(tabs.Node.Child("tab1")!, "red_new", Items.ItemCellArt.RedDot, 80, -22, 24, 24).Node;
        dot.SetActive(false);

        var bag = UiKit.Box(root, "bag", 0, 0, 720, 1280);
        var birth = UiKit.Box(root, "birth", 0, 0, 720, 1280);
        // Each tab is given the page it stands for. The pets page starts visible and the hatchery
        // page is switched off below, so the two do not overlap at first.
        tabs.Node.Child("tab0")!.GetComponent<Tab>()!.contentPic = bag;
        tabs.Node.Child("tab1")!.GetComponent<Tab>()!.contentPic = birth;
        birth.SetActive(false);

        // The selected pet.
        var panel = UiKit.Box(bag, "petPanel", 0, 0, 720, 1280);
        UiKit.Image(bag, "stage", SharedArt.Field, -170, -292, 280, 190);
        var fig = PetViewArt.Figure(bag, "figure", -170, -226, 2.0f);
        var empty = UiKit.Box(bag, "emptyPanel", 0, 0, 720, 1280);
        UiKit.Image(empty, "egg", PetViewArt.Egg, -170, -292, 104, 120);
        var emptyName = UiKit.Text(empty, "nameTxt", "暂无宠物", 150, -360, 270, 40, Style.FontTitle, Style.Gold, HAlign.Left);
        emptyName.Outline = Style.Outline;
        UiKit.Text(empty, "txt", "在孵化页放入宠物蛋，\n孵化完成即可获得宠物", 150, -300, 270, 76, Style.FontBody, Style.TextDim, HAlign.Left);
        // Stays hidden until ShowPet finds no pet to draw.
        empty.SetActive(false);
        var name = UiKit.Text(panel, "nameTxt", "", 150, -372, 270, 40, Style.FontTitle, Style.Text, HAlign.Left);
        name.Outline = Style.Outline;
        var lv = UiKit.Text(panel, "levelTxt", "", 150, -332, 270, 34, Style.FontBody, Style.Text, HAlign.Left);
        var pow = UiKit.Text(panel, "powerTxt", "", 150, -296, 270, 34, Style.FontBody, Style.Gold, HAlign.Left);
        var kind = UiKit.Text(panel, "typeTxt", "", 150, -260, 270, 34, Style.FontBody, Style.TextDim, HAlign.Left);
        var qua = UiKit.Text(panel, "quaTxt", "", 250, -320, 150, 80, Style.FontBody + 2, Style.Text);
        qua.Outline = Style.Outline;
        // Both lock buttons share one position, and SetLock decides which is seen.
        var lock0 = PetViewArt.IconButton(panel, "lockBtn0", PetViewArt.Lock, 20, -228, 52);
        var lock1 = PetViewArt.IconButton(panel, "lockBtn1", PetViewArt.Unlock, 20, -228, 52);
        var help = PetViewArt.IconButton(bag, "helpBtn", PetViewArt.Help, 290, -228, 52);

        // These two share a position as well; ShowPet switches them by the pet's pos.
        var fight = UiKit.Button(panel, "fightingbtn", "出战", -240, -150, 146, 62);
        var off = UiKit.Button(panel, "offBtn", "休息", -240, -150, 146, 62);
        var info = UiKit.Button(panel, "infoBtn", "详情", -80, -150, 146, 62);
        var sell = UiKit.Button(panel, "sellBtn", "放生", 80, -150, 146, 62);
        var sellAll = UiKit.Button(bag, "sellAllBtn", "批量放生", 240, -150, 146, 62);

        var cap = UiKit.Text(bag, "txt", "", -150, -90, 340, 34, Style.FontBody, Style.Text, HAlign.Left);
        cap.Wrap = false;
        var sort = UiKit.Button(bag, "sortBtn", "整理", 240, -90, 146, 52);

        UiKit.Image(bag, "well", SharedArt.Field, 0, 170, 650, 470);
        var scroll = ScrollView.Create(bag, "list");
        scroll.Node.Size = new Vector2(640, 460);
        scroll.Node.Position = new Vector2(0, 170);
        scroll.Node.ClipChildren = true;
        // The scroll view's content node is itself the grid: cells created under it are arranged
        // in five columns, and what passes the 640 by 460 frame is clipped.
        var grid = scroll.Content;
        grid.Name = "layout";
        grid.AddComponent(new LayoutGroup
        {
            Kind = LayoutKind.Grid, CellSize = new Vector2(PetItem.W, PetItem.H), GridSpacing = new Vector2(4, 2),
            PaddingTop = 6, PaddingBottom = 6, Columns = 5, CenterCross = true,
        });

        // The hatchery brings its own component, so this class holds no reference to its parts
        // except the dot on its tab.
        PetBirthView.BuildInto(birth);

        root.AddComponent(new PetBagView
        {
            nameTxt = name, txt = cap, levelTxt = lv, powerTxt = pow, typeTxt = kind, quaTxt = qua, figure = fig,
            fightingbtn = fight, offBtn = off, infoBtn = info, sellBtn = sell, sellAllBtn = sellAll, sortBtn = sort,
            helpBtn = help, tipPic = help.Node, closeBtn = close, red_new = dot, layout = grid,
            lockBtn0 = lock0, lockBtn1 = lock1, petPanel = panel, emptyPanel = empty,
        });
        return root;
    }

    /// <summary>The veil, the panel "bg" between the top and bottom bars, the title and the close control.</summary>
    public static void WindowFrame(Node root, string title, out Button close, float h = WinH)
    {
        // Title and close control are measured from the panel's top edge, so they move with h: at
        // the default height the edge is -537, the title -495 and the control -499. The caller has
        // to wire the returned button, as nothing here gives it an action.
        UiKit.Veil(root);
        UiKit.Panel(root, "bg", 0, WinY, 680, h);
        UiKit.Title(root, "title", title, 0, WinY - h / 2 + 42, 400);
        close = UiKit.CloseButton(root, "closeBtn", 302, WinY - h / 2 + 38);
    }
}
