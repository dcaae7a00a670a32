/*
 * Fills the suit window with the stage, attributes and skill of the prefix suit, afresh each time
 * it is enabled. SetData asks QuModRb for the suit that the worn equipment makes; a type above 0
 * is shown as active in green, otherwise the first suit is previewed in gray. Show opens the
 * window by PATH, and Build lays out the labels that SetData writes.
 */
namespace Yunlan.Game.Items;

/// <summary>The suit sheet: the prefix suit's name, how many slots carry it, its attributes and its skill.</summary>
public sealed class SuitAttrView : Component
{
    public const string PATH = "UI/Equip/SuitAttrView";

    public Label nameTxt = null!, activeTxt = null!, attrTxt = null!, skillNameTxt = null!, skillDesTxt = null!;

    public static SuitAttrView? Show() => ForgeWindow.Show<SuitAttrView>(PATH);

    protected override void OnEnable() => SetData();

    public void SetData()
    {
        var model = EquipModRb.Ist;
        var suit = QuModRb.GetSuitData(model.equips);
        var skills = Yunlan.Game.Hero.SkillModRb.Ist;
        var sVo = skills.GetSkillVo(QuModRb.SKILL_ID);
        string skillName = skills.GetSkillName(QuModRb.SKILL_ID);
        COLOR_TYPE color;
        if (suit.type > 0)
        {
            string active = "6/6 (已激活)";
            // Past the last stage SuitBasic gives null and the line is left out. Otherwise 4 slots
            // of the next stage add a second line, "4/6 (下一阶)".
            if (QuModRb.SuitBasic(suit.type + 1, false) is not null)
                active += "\n" + ColorUtil.SetTextStrColor(string.Format("{0}/6 (下一阶)", model.PrefixNum(suit.type + 1)), COLOR_TYPE.gray);
            activeTxt.Text = active;
            // An active suit without a skill entry shows level 0 and an empty description.
            skillNameTxt.Text = string.Format("{0} Lv.{1}", skillName, sVo?.level ?? 0);
            skillDesTxt.Text = sVo is null ? "" : skills.GetSkillDes(sVo);
            color = COLOR_TYPE.green;
        }
        else
        {
            // Replaces the suit for the rest of the method, so the attributes and the title below
            // also come from the first suit.
            suit = QuModRb.SuitBasic(1, true)!;
            activeTxt.Text = ColorUtil.SetTextStrColor(string.Format("{0}/6 (未激活)", model.PrefixNum(1)), COLOR_TYPE.gray);
            skillNameTxt.Text = string.Format("{0}", skillName);
            skillDesTxt.Text = ColorUtil.SetTextStrColor("(激活套装后可激活技能)", COLOR_TYPE.gray);
            color = COLOR_TYPE.gray;
        }
        // Values of zero or less get no line. Shares are divided by 100 to give percent with at
        // most one decimal: 1250 becomes "12.5%" and 1200 becomes "12%". The invariant culture
        // keeps the decimal point the same on any system.
        var lines = new System.Text.StringBuilder();
        foreach (var (label, value) in new[]
        {
            ("生命:  ", suit.mhp), ("攻击:  ", suit.atk), ("防御:  ", suit.def), ("命中:  ", suit.hit),
            ("闪避:  ", suit.dge), ("暴击:  ", suit.crit), ("抗暴:  ", suit.ten),
        })
            if (value > 0) lines.Append(label).Append(value).Append('\n');
        // The shipped suit rows carry per-10000 shares: they are listed too, after the flat values.
        foreach (var (label, value) in new[]
        {
            ("生命:  ", suit.mhp_per), ("攻击:  ", suit.atk_per), ("防御:  ", suit.def_per), ("命中:  ", suit.hit_per),
            ("闪避:  ", suit.dge_per), ("暴击:  ", suit.crit_per), ("抗暴:  ", suit.ten_per),
        })
            if (value > 0) lines.Append(label).Append((value / 100f).ToString("0.#", System.Globalization.CultureInfo.InvariantCulture)).Append("%\n");
        // The list is coloured as one piece, green for an active suit and gray for a preview.
        attrTxt.Text = ColorUtil.SetTextStrColor(lines.ToString(), color);
        nameTxt.Text = string.Format("{0}・套装", QuModRb.PrefixName(suit.type));
    }

    public static Node Build()
    {
        // Declared ahead because Frame takes a callback that returns the component before it
        // exists. The callback gives null until the assignment at the end of the method.
        SuitAttrView? self = null;
        var root = ForgeWindow.Frame("SuitAttrView", "套装属性", 620, 820, () => self);
        var name = UiKit.Text(root, "nameTxt", "", 0, -300, 520, 44, Style.FontTitle, Style.Gold);
        name.Outline = Style.Outline;
        var active = UiKit.Text(root, "activeTxt", "", 0, -230, 520, 70, Style.FontBody, Style.Text);
        var attr = ForgeArt.Box(root, "attrTxt", 0, -40, 520, 260);
        var skill = UiKit.Text(root, "skillNameTxt", "", 0, 140, 520, 40, Style.FontBody, Style.Gold, HAlign.Left);
        var des = UiKit.Text(root, "skillDesTxt", "", 0, 240, 520, 150, Style.FontSmall, Style.Text, HAlign.Left);
        des.VAlign = VAlign.Top;
        // The labels must be set in the initializer, before AddComponent, because OnEnable calls
        // SetData, which writes to them.
        self = root.AddComponent(new SuitAttrView { nameTxt = name, activeTxt = active, attrTxt = attr, skillNameTxt = skill, skillDesTxt = des });
        return root;
    }
}
