/*
 * Shows one pet's details and carries out the upgrades the player asks for. SetData stores the pet
 * and draws everything through UpdateInfoView, which ends in CostLine to choose between level-up,
 * breakthrough and a limit message. Level-up, breakthrough and potion first pass a PetMould check
 * through a refusal table and then change the pet; evolution and the skill tip open other windows
 * through PetConKx. While the window is enabled, a change PetMould announces for this same pet
 * draws it again.
 */
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Companions;

/// <summary>
/// One pet in detail: figure, aptitude bars, the seven attributes, grade and stars, evolutions and potions; level-up
/// for gold, the breakthrough for stones, evolution, the potion, rebirth, the skill tip and help.
/// </summary>
public sealed class PetInfoView : Component
{
    public const string PATH = "UI/Pet/PetInfoView";

    public Label nameTxt = null!, levelTxt = null!, quaTxt = null!, typeTxt = null!, drugNum = null!, powerTxt = null!;
    public Label evnZzTxt = null!, evnCountTxt = null!, goldTxt = null!, superTxt = null!;
    public Label atk = null!, def = null!, mhp = null!, dge = null!, hit = null!, crit = null!, ten = null!;
    public PetFigure figure = null!;
    public MultipleProgress zz_hp = null!, zz_atk = null!, zz_def = null!;
    public Button upBtn = null!, stepBtn = null!, evoBtn = null!, drugBtn = null!, resetBtn = null!, helpBtn = null!, closeBtn = null!;
    public Button skillBtn = null!;
    public Image skillIcon = null!;
    public Node effectContainer = null!, tipPic = null!;
    /// <summary>
    /// The pet on show; null until SetData is called, and the handlers must allow for that.
    /// </summary>
    public PetVo? vo;
    /// <summary>
    /// The question for the breakthrough dialog. CostLine writes it in the same branch that shows
    /// stepBtn, so it is ready whenever that button can be pressed.
    /// </summary>
    public string upStepStr = "";

    protected override void Awake()
    {
        upBtn.OnClick += OnClickUpLv;
        stepBtn.OnClick += OnClickUpStep;
        evoBtn.OnClick += OnClickUpGrade;
        drugBtn.OnClick += OnClickDrug;
        resetBtn.OnClick += OnClick_reset;
        skillBtn.OnClick += OnClickSkill;
        helpBtn.OnClick += OnClickHelp;
        closeBtn.OnClick += () => Node.SetActive(false);
    }

    /// <summary>
    /// Changes announced while the window is disabled are missed, so whoever opens it for a pet
    /// should go through SetData, which draws afresh.
    /// </summary>
    protected override void OnEnable() => PetMould.kztEvent_DataChange += UpdateGdata;

    protected override void OnDisable() => PetMould.kztEvent_DataChange -= UpdateGdata;

    public void SetData(PetVo data)
    {
        vo = data;
        UpdateInfoView();
    }

    public void UpdateGdata(PetVo data)
    {
        // The event is raised for any changed pet, so the others are ignored here.
        if (data == vo) UpdateInfoView();
    }

    public void UpdateInfoView()
    {
        var p = vo;
        if (p is null) return;
        var c = p.GetZZColor();
        figure.SetFigure(p.basic.icon);
        nameTxt.Text = ColorUtil.SetTextStrColor(PetViewArt.Name(p), c);
        levelTxt.Text = string.Format("Lv.{0}", p.level);
        skillIcon.Sprite = PetViewArt.Skill(p.basic.id);
        // The pairing is fixed: str fills zz_hp, phy fills zz_atk and agi fills zz_def.
        var bars = new[] { (zz_hp, p.str), (zz_atk, p.phy), (zz_def, p.agi) };
        foreach (var (bar, v) in bars)
        {
            bar.SetBar(v, PetViewArt.AptSegments);
            bar.SetText(string.Format("{0}", v));
        }
        powerTxt.Text = "战力：" + p.power;
        evnZzTxt.Text = "总资质：" + p.ZZ;
        evnCountTxt.Text = "进化次数：" + p.evn + "/" + p.max_evn;
        int s = p.Star;
        string suffix = "";
        // Each star is shown as 5%: 3 stars give "+15%" in the headline and behind each of the
        // seven attributes. The suffix is text only; the numbers are printed as the pet holds
        // them.
        if (s > 0)
        {
            superTxt.Text = string.Format("SSS超品{0}星总属性+{1}%", s, s * 5);
            suffix = ColorUtil.SetTextStrColor(" (+" + s * 5 + "%)", COLOR_TYPE.green);
        }
        else superTxt.Text = "";
        mhp.Text = "生命:" + p.mhp + suffix;
        atk.Text = "攻击:" + p.atk + suffix;
        def.Text = "防御:" + p.def + suffix;
        hit.Text = "命中:" + p.hit + suffix;
        dge.Text = "闪避:" + p.dge + suffix;
        crit.Text = "暴击:" + p.crit + suffix;
        ten.Text = "抗暴:" + p.ten + suffix;
        typeTxt.Text = p.basic.type;
        quaTxt.Text = ColorUtil.SetTextStrColor(string.Format("品质\n{0}", PetMould.ZZName(p.qua)), c);
        drugNum.Text = string.Format("进化药水数量：{0}", GoodsModRb.Ist.GetNum(GoodsModRb.PDG));
        CostLine(p);
    }

    private void CostLine(PetVo p)
    {
        // The costs are those of the next level, hence level + 1; a null row means there is no
        // such level.
        var next = PetMould.GetExpDg(p.level + 1, false);
        // Hidden first, so that only the breakthrough branch below brings it back.
        stepBtn.Node.SetActive(false);
        if (next is null || p.level >= GD.MAX_PET_LV)
        {
            upBtn.Node.SetActive(true);
            // At the limit the button stays in view but cannot be pressed.
            ForgeArt.SetPressable(upBtn, false);
            goldTxt.Text = ColorUtil.SetTextStrColor("满级", COLOR_TYPE.white);
            return;
        }
        // The next level demands a breakthrough step: with stv 2, a pet at step 1 must break
        // through first, and at step 2 it pays gold.
        if (p.step < next.stv)
        {
            upBtn.Node.SetActive(false);
            var step = PetMould.GetStepDg(p.step + 1, false);
            if (step is null)
            {
                // The level needs a further step but the table has none, so both buttons stay
                // hidden.
                goldTxt.Text = ColorUtil.SetTextStrColor("进阶已达到上限", COLOR_TYPE.white);
                return;
            }
            stepBtn.Node.SetActive(true);
            string stone = GoodsModRb.GetName(GoodsModRb.PSG);
            int have = GoodsModRb.Ist.GetNum(GoodsModRb.PSG);
            // The order is needed, then owned: a cost of 10 with 7 in stock reads "10/7" in red,
            // and with 10 in stock it turns white.
            goldTxt.Text = ColorUtil.SetTextStrColor(string.Format("需要{0}: {1}/{2}", stone, step.exp, have),
                have < step.exp ? COLOR_TYPE.red : COLOR_TYPE.white);
            upStepStr = string.Format("需要{1}个{0}进行突破！", stone, step.exp);
            return;
        }
        upBtn.Node.SetActive(true);
        // Undoes the disabling that an earlier pet at the limit may have left.
        ForgeArt.SetPressable(upBtn, true);
        // Too little gold just colours the line red; the button still works, and CheckUpLevel
        // judges the press.
        goldTxt.Text = ColorUtil.SetTextStrColor(string.Format("需要金币:{0}", NumberUtil.Wan(next.exp)),
            GoodsModRb.Ist.gold < next.exp ? COLOR_TYPE.red : COLOR_TYPE.white);
    }

    private void Success() => ForgeArt.Success(effectContainer);

    public void OnClickUpLv()
    {
        var m = PetMould.Ist;
        // The null-forgiving use of vo below relies on this check refusing a null pet.
        if (!PetMould.UpLevelRefusals.Allowed(m.CheckUpLevel(vo))) return;
        m.UpLevel(vo!);
        Success();
        SoundBase.Ist.PlaySound(SoundBase.Ist.upLevel);
    }

    public void OnClickUpStep()
    {
        // The pet is captured here, so the answer applies to the one the question was about even
        // if SetData changes vo meanwhile.
        var p = vo;
        Alert.mEvent_onclick += a =>
        {
            if (a != AlertType.yes) return;
            var m = PetMould.Ist;
            // The check runs after the answer and not before the question, because stock and pet
            // may change while the dialog is open.
            if (!PetMould.UpStepRefusals.Allowed(m.CheckUpStep(p))) return;
            m.UpStep(p!);
            Success();
        };
        Alert.Show(upStepStr, "确定", "取消");
    }

    public void OnClickUpGrade()
    {
        // Grade is tested before level, so a pet failing both hears about the grade. Grade 3 is
        // the lowest that passes, and the level must be at least EVO_LV.
        if (vo is null || vo.qua < 3) { MessageModel.Show("A品质以上宠物才可以进化"); return; }
        if (vo.level >= PetMould.EVO_LV) PetConKx.Ist.OpenBoxGUpgardewin(vo);
        else MessageModel.Show(string.Format("宠物等级达到{0}才可以进化", PetMould.EVO_LV));
    }

    public void OnClickDrug()
    {
        var m = PetMould.Ist;
        // As with level-up, a null pet has to be refused by the check before vo is used.
        if (!PetMould.DrugRefusals.Allowed(m.CheckDrug(vo))) return;
        m.UseDrug(vo!);
        Success();
    }

    public void OnClick_reset()
    {
        var p = vo;
        if (p is null) return;
        int price = PetMould.ResetPrice(p.qua);
        // A price of 0 marks a grade that cannot be reborn, so no question is asked.
        if (price == 0) { MessageModel.Show("S品质以上的宠物才可以重生"); return; }
        Alert.mEvent_onclick += a =>
        {
            if (a != AlertType.yes) return;
            // The price is fixed when the question is put, but the gems are compared when it is
            // answered; having exactly the price is enough.
            if (GoodsModRb.Ist.gem >= price)
            {
                PetMould.Ist.PetReset(p);
                MessageModel.Show("重生成功");
            }
            else MessageModel.Show("钻石不足");
        };
        Alert.Show(string.Format("宠物重生后会随机改变宠物种类，随机分配资质，但总资质不变。\n需要花费{0}钻石\n是否要重生？", price), "重生", "取消");
    }

    public void OnClickSkill()
    {
        // The skill is read only for a typeid found in the skill table; for others the press does
        // nothing.
        if (vo is null || !cfdata.petSkillDic.ContainsKey(vo.typeid)) return;
        PetConKx.Ist.OpenBoxGPetSkillView(vo.skill.des);
    }

    public void OnClickHelp()
    {
        MessageModel.HelpTips("宠物资质越高，升级增加属性越高。" + "\n力不同的资质影响不同的属性成长率。" + "\n力量资质影响攻击和命中。"
            + "\n体质资质影响生命和防御。" + "\n敏捷资质影响暴击、抗暴和闪避。"
            + "\n升级：消耗金币提升宠物等级，每5级需要消耗灵石突破后才能继续升级，宠物等级不能超过英雄等级。", tipPic, 26, 8, HelpTipDir.DL);
    }

    /// <summary>
    /// The template: figure and name block on top, the skill icon "skillBtn/skillIcon", the aptitude bars, the attribute
    /// lines, the cost line "goldTxt" over "upBtn"/"stepBtn", and "evoBtn", "drugBtn", "resetBtn".
    /// </summary>
    public static Node Build()
    {
        var root = UiKit.Screen("PetInfoView");
        PetBagView.WindowFrame(root, "宠物详情", out var close);
        // The window's top edge, -62 - 475 = -537. Positions below are offsets from it, so the
        // last button row at +882 lands at 345, inside the bottom edge at 413.
        const float y0 = PetBagView.WinY - PetBagView.WinH / 2;
        UiKit.Image(root, "stage", SharedArt.Field, -170, y0 + 210, 280, 220);
        var fig = PetViewArt.Figure(root, "figure", -170, y0 + 280, 2.2f);
        var name = UiKit.Text(root, "nameTxt", "", 150, y0 + 110, 270, 40, Style.FontTitle, Style.Text, HAlign.Left);
        name.Outline = Style.Outline;
        var lv = UiKit.Text(root, "levelTxt", "", 150, y0 + 152, 270, 34, Style.FontBody, Style.Text, HAlign.Left);
        var pow = UiKit.Text(root, "powerTxt", "", 150, y0 + 192, 270, 34, Style.FontBody, Style.Gold, HAlign.Left);
        var kind = UiKit.Text(root, "typeTxt", "", 110, y0 + 232, 190, 34, Style.FontBody, Style.TextDim, HAlign.Left);
        var qua = UiKit.Text(root, "quaTxt", "", 250, y0 + 150, 150, 80, Style.FontBody + 2, Style.Text);
        qua.Outline = Style.Outline;
        var skillN = UiKit.Image(root, "skillBtn", Items.ItemCellArt.Frame(3), 250, y0 + 270, 84, 84, null, true).Node;
        // The picture frame becomes pressable by getting a Button of its own; the icon and caption
        // are its children.
        var skill = skillN.AddComponent(new Button());
        var sIcon = UiKit.Image(skillN, "skillIcon", null, 0, 0, 72, 72);
        UiKit.Text(skillN, "skillName", "技能", 0, 52, 90, 26, Style.FontSmall, Style.Gold);
        var help = PetViewArt.IconButton(root, "helpBtn", PetViewArt.Help, 150, y0 + 282, 52);
        // The order of the returned bars matters: they are assigned below as zz_hp, zz_atk and
        // zz_def.
        var bars = PetViewArt.AptitudeBars(root, 40, y0 + 360, 420, 44);
        var zzTotal = UiKit.Text(root, "evnZzTxt", "", -160, y0 + 500, 300, 34, Style.FontBody, Style.Text, HAlign.Left);
        var evn = UiKit.Text(root, "evnCountTxt", "", 150, y0 + 500, 300, 34, Style.FontBody, Style.Text, HAlign.Left);
        var sup = UiKit.Text(root, "superTxt", "", 0, y0 + 540, 600, 34, Style.FontBody, ColorUtil.GetColor(COLOR_TYPE.red));
        // The attributes stand in two columns, x -150 and 170, with rows 38 apart from +584 to
        // +698.
        Label Attr(string n, float x, float y) => UiKit.Text(root, n, "", x, y, 300, 32, Style.FontBody, Style.Text, HAlign.Left);
        var mhp = Attr("mhp", -150, y0 + 584);
        var atk = Attr("atk", 170, y0 + 584);
        var def = Attr("def", -150, y0 + 622);
        var hit = Attr("hit", 170, y0 + 622);
        var dge = Attr("dge", -150, y0 + 660);
        var crit = Attr("crit", 170, y0 + 660);
        var ten = Attr("ten", -150, y0 + 698);
        var drug = UiKit.Text(root, "drugNum", "", 0, y0 + 740, 600, 32, Style.FontBody, Style.TextDim);
        var gold = UiKit.Text(root, "goldTxt", "", -130, y0 + 800, 380, 36, Style.FontBody, Style.Text);
        // Level-up and breakthrough share one spot; CostLine shows at most one of them.
        var up = UiKit.Button(root, "upBtn", "升级", 190, y0 + 800, 170, 62);
        var step = UiKit.Button(root, "stepBtn", "突破", 190, y0 + 800, 170, 62);
        var evo = UiKit.Button(root, "evoBtn", "进化", -200, y0 + 882, 170, 62);
        var drugB = UiKit.Button(root, "drugBtn", "进化药水", 0, y0 + 882, 170, 62);
        var reset = UiKit.Button(root, "resetBtn", "重生", 200, y0 + 882, 170, 62);
        // An empty, sizeless node that marks where Success plays its effect.
        var fx = UiKit.Box(root, "effectContainer", 0, y0 + 400, 0, 0);
        root.AddComponent(new PetInfoView
        {
            nameTxt = name, levelTxt = lv, powerTxt = pow, typeTxt = kind, quaTxt = qua, figure = fig, skillBtn = skill, skillIcon = sIcon,
            helpBtn = help, tipPic = help.Node, zz_hp = bars[0], zz_atk = bars[1], zz_def = bars[2], evnZzTxt = zzTotal, evnCountTxt = evn,
            superTxt = sup, mhp = mhp, atk = atk, def = def, hit = hit, dge = dge, crit = crit, ten = ten, drugNum = drug, goldTxt = gold,
            upBtn = up, stepBtn = step, evoBtn = evo, drugBtn = drugB, resetBtn = reset, effectContainer = fx, closeBtn = close,
        });
        return root;
    }
}
