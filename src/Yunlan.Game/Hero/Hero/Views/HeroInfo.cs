using System.Text;

namespace Yunlan.Game.Hero;

/// <summary>
/// The hero page's information panel: the name, the level with the main attributes and every bonus above
/// zero, and the experience bar. It draws itself when shown and on the hero's events.
/// </summary>
public sealed class HeroInfo : Component
{
    public Label nameTxt = null!;
    /// <summary>Level and attribute lines.</summary>
    public Label txt = null!;
    public Progress expbar = null!;

    protected override void OnEnable()
    {
        HeroModRb.mEvent_update += UpdateAttr;
        HeroModRb.mEvent_AddExp += UpdateExp;
        // A level-up changes the experience too, and raises no experience event of its own.
        HeroModRb.mEvent_LevelUp += UpdateExp;
        UpdateAttr();
        UpdateExp();
    }

    protected override void OnDisable()
    {
        HeroModRb.mEvent_update -= UpdateAttr;
        HeroModRb.mEvent_AddExp -= UpdateExp;
        HeroModRb.mEvent_LevelUp -= UpdateExp;
    }

    public void UpdateRbView()
    {
        UpdateAttr();
        UpdateExp();
    }

    public void UpdateAttr()
    {
        var h = HeroModRb.Ist.data;
        nameTxt.Text = cfm.nickname == "" ? "英雄" : cfm.nickname;
        var sb = new StringBuilder();
        Line(sb, "等级：{0}\n", HeroModRb.HeroLv.ToString(CultureInfo.InvariantCulture));
        Line(sb, "生命：{0}\n", D(h.mhp));
        Line(sb, "攻击：{0}\n", D(h.atk));
        Line(sb, "防御：{0}\n", D(h.def));
        Line(sb, "命中：{0}\n", D(h.hit));
        Line(sb, "闪避：{0}\n", D(h.dge));
        Line(sb, "暴击：{0}\n", D(h.crit));
        Line(sb, "抗暴：{0}\n", D(h.ten));
        Bonus(sb, "生命加成：{0}%\n", h.mhp_per);
        Bonus(sb, "攻击加成：{0}%\n", h.atk_per);
        Bonus(sb, "防御加成：{0}%\n", h.def_per);
        Bonus(sb, "命中加成：{0}%\n", h.hit_per);
        Bonus(sb, "闪避加成：{0}%\n", h.dge_per);
        Bonus(sb, "暴击加成：{0}%\n", h.crit_per);
        Bonus(sb, "抗暴加成：{0}%\n", h.ten_per);
        Bonus(sb, "伤害增加：{0}%\n", h.hurt_add);
        Bonus(sb, "受伤减免：{0}%\n", h.hurt_rec);
        if (sb.Length > 0 && sb[^1] == '\n') sb.Length--;
        txt.Text = sb.ToString();
        // The panel scrolls when the lines outgrow it.
        txt.Node.Size = new System.Numerics.Vector2(txt.Node.Size.X, MathF.Max(40, txt.PreferredHeight + 4));
    }

    public void UpdateExp()
    {
        var h = HeroModRb.Ist.data;
        float ratio = ExpRatio(h.exp, h.exp_lim);
        expbar.SetBar(ratio);
        expbar.SetText(string.Format(CultureInfo.InvariantCulture, "经验:{0}/{1}({2}%)", h.exp, h.exp_lim, (int)MathF.Floor(ratio * 100f)));
    }

    /// <summary>Experience over its limit in single precision; a level without a limit shows a full bar.</summary>
    public static float ExpRatio(long exp, long lim) => lim > 0 ? (float)exp / (float)lim : 1f;

    /// <summary>A per-10000 value as a percent with at most one decimal: 1550 gives 15.5, 2000 gives 20.</summary>
    public static string Per(long v) => ((float)v / 100f).ToString("0.#", CultureInfo.InvariantCulture);

    private static string D(long v) => v.ToString(CultureInfo.InvariantCulture);

    private static void Line(StringBuilder sb, string format, string value) => sb.Append(string.Format(format, value));

    private static void Bonus(StringBuilder sb, string format, long value)
    {
        if (value > 0) Line(sb, format, Per(value));
    }
}
