/*
 * Shows the present and next level of the selected equipment slot with the price of the step, once
 * for strengthening and once for stars, and passes raises to the equip model. The two panels work
 * alike: UpdateRbView refreshes the selected cell's dot and calls UpdateCost, which builds a value
 * object one level higher and reads its text and price. CanRaise decides both that dot and the
 * entries of the panel's dot table. Awake wires one button to raise the selected slot and one to
 * raise in bulk, and both panels take their boxes from StrenView.LevelBoxes.
 */
namespace Yunlan.Game.Items;

/// <summary>The strengthen panel of the forge: the selected slot's level now and next, its cost, one raise or all.</summary>
public sealed class StrenView : ForgeSlotPanel
{
    /// <summary>The panel's dots: a slot cell's dot while its strengthen level can be raised now.</summary>
    public static readonly DotTable<StrenView> RedDots = new(CellDots<StrenView>(CanRaise, DotEvent.Update<StrenRbPt>()));

    public Label leftTxt = null!, rightTxt = null!, txt = null!;
    public Button btnStren = null!, btnStrenAll = null!;

    protected override void Awake()
    {
        btnStren.OnClick += OnClickStren;
        btnStrenAll.OnClick += OnClickStrenAll;
    }

    protected override void Subscribe() => RedDots.Watch(UpdateRed);

    protected override void Unsubscribe() => RedDots.Release(UpdateRed);

    protected override void OnEnable()
    {
        base.OnEnable();
        // The hook is optional: with no handler set the call is skipped. It runs after the base
        // class has done its own enabling.
        ForgeHooks.GuideHelps?.Invoke(6);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ForgeHooks.GuideHelps?.Invoke(8);
    }

    public override void UpdateRbView()
    {
        var part = SelectedPart;
        if (part is null) return;
        // Relies on currentItem being set whenever SelectedPart is not null; the early return
        // above covers the empty slot.
        currentItem!.item.ShowRed(CanRaise(part));
        UpdateCost();
    }

    public void UpdateCost()
    {
        // Cleared first, so a slot without a strengthen value returns with an empty cost line, not
        // the price of the slot shown before.
        txt.Text = "";
        var cur = SelectedPart?.strenVo;
        if (cur is null) return;
        // A temporary value one level up, used only for reading. At GD.MAX_STREN - 1 the next
        // level equals the limit and is still shown; at GD.MAX_STREN the limit text replaces it.
        var next = new StrenVo(cur.type, cur.level + 1);
        if (next.level <= GD.MAX_STREN)
        {
            leftTxt.Text = string.Format("强化等级：{0}\n", cur.level) + cur.TipString("", COLOR_TYPE.white);
            rightTxt.Text = string.Format("强化等级：{0}\n", next.level) + next.TipString("", COLOR_TYPE.green);
            var lv = next.basic_lv;
            txt.Text = string.Format("强化石：{0}/{1}\n需要金币：{2}",
                Held(GoodsModRb.Ist.GetNum(lv.stid), lv.snum), lv.snum, GoldCost(lv.gold));
        }
        else
        {
            leftTxt.Text = "";
            rightTxt.Text = "";
            txt.Text = "已达到上限";
        }
    }

    public override void UpdateRed() => RedDots.Show(this);

    /// <summary>
    /// Check_Up reports 0 when a raise is possible; other results count as a refusal. A part
    /// without a strengthen value gets no dot.
    /// </summary>
    private static bool CanRaise(EquipPart p) => p.strenVo is not null && p.strenVo.Check_Up() == 0;

    public void OnClickStren()
    {
        var part = SelectedPart;
        // Stren both tries the raise and reports whether it happened, so effect and sound follow a
        // success only.
        if (part is not null && EquipModRb.Ist.Stren(part))
        {
            currentItem!.PlayEffect();
            SoundBase.Ist.PlaySound(SoundBase.Ist.stren);
        }
        // Outside the condition, so the guide hears of the press even when the slot is empty or
        // the raise was refused.
        ForgeHooks.GuideHelps?.Invoke(7);
    }

    public void OnClickStrenAll()
    {
        // The result holds one number per slot type, starting with type 1 at index 0: a cell of
        // type 3 plays its effect if up[2] is above 0. Cells whose type lies outside the array are
        // skipped.
        var up = EquipModRb.Ist.AllStren();
        foreach (var cell in equips)
            if (cell.type >= 1 && cell.type <= up.Length && up[cell.type - 1] > 0) cell.PlayEffect();
        SoundBase.Ist.PlaySound(SoundBase.Ist.stren);
    }

    /// <summary>The panel under a hub: the slot row, the two level boxes, the cost line and the two buttons.</summary>
    public static StrenView Build(Node hub)
    {
        var p = ForgeArt.PanelRoot(hub, "StrenView");
        var cells = ForgeArt.SlotRow(p);
        LevelBoxes(p, out var left, out var right, out var cost);
        var one = UiKit.Button(p, "btnStren", "强化", -150, 230, 240, 76);
        var all = UiKit.Button(p, "btnStrenAll", "一键强化", 150, 230, 240, 76);
        // The fields are filled by the initializer before AddComponent receives the panel, so the
        // buttons exist by the time Awake wires them.
        return p.AddComponent(new StrenView { equips = cells, leftTxt = left, rightTxt = right, txt = cost, btnStren = one, btnStrenAll = all });
    }

    /// <summary>The boxes of the level now and next with an arrow between, and the cost line under them.</summary>
    public static void LevelBoxes(Node p, out Label left, out Label right, out Label cost)
    {
        // StarView.Build uses these boxes too, so moving or resizing them changes both panels.
        left = ForgeArt.Box(p, "leftTxt", -170, -100, 290, 260);
        right = ForgeArt.Box(p, "rightTxt", 170, -100, 290, 260);
        UiKit.Image(p, "arrow", ForgeArt.Arrow, 0, -100, 44, 44);
        cost = UiKit.Text(p, "txt", "", 0, 95, 600, 100, Style.FontBody, Style.Text);
        cost.LineSpacing = 1.2f;
    }
}

/// <summary>The star panel of the second forge: like strengthening, paid with the part's star stone.</summary>
public sealed class StarView : ForgeSlotPanel
{
    /// <summary>The panel's dots: a slot cell's dot while its star level can be raised now.</summary>
    public static readonly DotTable<StarView> RedDots = new(CellDots<StarView>(CanRaise, DotEvent.Update<StarRbPt>()));

    public Label leftTxt = null!, rightTxt = null!, txt = null!;
    public Node effectContainer = null!;
    public Button btnStar = null!, btnStarAll = null!;

    protected override void Awake()
    {
        btnStar.OnClick += OnClickStar;
        btnStarAll.OnClick += OnClickStarAll;
    }

    protected override void Subscribe() => RedDots.Watch(UpdateRed);

    protected override void Unsubscribe() => RedDots.Release(UpdateRed);

    public override void UpdateRbView()
    {
        var part = SelectedPart;
        if (part is null) return;
        // As in the strengthen panel, a selected part is taken to mean that currentItem is set.
        currentItem!.item.ShowRed(CanRaise(part));
        UpdateCost();
    }

    public void UpdateCost()
    {
        txt.Text = "";
        var cur = SelectedPart?.starVo;
        if (cur is null) return;
        var next = new StarVo(cur.type, cur.level + 1);
        if (next.level <= GD.MAX_STAR)
        {
            leftTxt.Text = string.Format("升星等级：{0}\n", cur.level) + cur.TipString("", COLOR_TYPE.white);
            rightTxt.Text = string.Format("升星等级：{0}\n", next.level) + next.TipString("", COLOR_TYPE.green);
            // The price comes from two rows: the stone's id from next.basic, its needed count and
            // the gold from next.basic_lv. The stone's name is looked up by that id, where
            // strengthening has a fixed name.
            int id = next.basic.stid;
            var lv = next.basic_lv;
            string name = GoodsModRb.GetRbDg(id, true)!.name;
            txt.Text = string.Format(name + "：{0}/{1}\n需要金币：{2}",
                Held(GoodsModRb.Ist.GetNum(id), lv.snum), lv.snum, GoldCost(lv.gold));
        }
        else
        {
            leftTxt.Text = "";
            rightTxt.Text = "";
            txt.Text = "已达到上限";
        }
    }

    public override void UpdateRed() => RedDots.Show(this);

    /// <summary>
    /// The same rule as for strengthening: there must be a star value, and its Check_Up must give
    /// 0.
    /// </summary>
    private static bool CanRaise(EquipPart p) => p.starVo is not null && p.starVo.Check_Up() == 0;

    public void OnClickStar()
    {
        var part = SelectedPart;
        if (part is not null && EquipModRb.Ist.Star(part))
        {
            // After a successful raise the effect plays in its container and the dots are worked
            // out again, since stones or gold may no longer cover another step.
            ForgeArt.Success(effectContainer);
            UpdateRed();
        }
    }

    /// <summary>
    /// Leaves the work to the model: no result is read and no effect is started here.
    /// </summary>
    public void OnClickStarAll() => EquipModRb.Ist.AllStar();

    public static StarView Build(Node hub)
    {
        var p = ForgeArt.PanelRoot(hub, "StarView");
        var cells = ForgeArt.SlotRow(p);
        StrenView.LevelBoxes(p, out var left, out var right, out var cost);
        // Sits at the same point as the arrow from LevelBoxes, so the success effect appears
        // between the two level boxes.
        var fx = UiKit.Box(p, "effectContainer", 0, -100, 10, 10);
        var one = UiKit.Button(p, "btnStar", "升星", -150, 230, 240, 76);
        var all = UiKit.Button(p, "btnStarAll", "一键升星", 150, 230, 240, 76);
        return p.AddComponent(new StarView { equips = cells, leftTxt = left, rightTxt = right, txt = cost, effectContainer = fx, btnStar = one, btnStarAll = all });
    }
}
