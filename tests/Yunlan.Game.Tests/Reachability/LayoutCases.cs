using System.Globalization;
using Yunlan.Engine;
using Yunlan.Engine.Hosting;
using Yunlan.Game.Activities;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;
using Yunlan.Game.Online;

namespace Yunlan.Game.Tests;

/// <summary>
/// A screen the layout check looks at beyond the list of reachable screens: the pop-ups whose content varies, at
/// their largest, the tips of the full companion bags, and the main screen's own bubbles and strips. Each opens on
/// a rich game (the presses through the pointer, a step after each).
/// </summary>
internal sealed record LayoutCase(string Name, Action<GameHost, Action> Open)
{
    /// <summary>The second of play at which the window tests keep its picture: the last, or the first for what passes.</summary>
    public int ShotAt { get; init; } = 8;

    public override string ToString() => Name;
}

internal static class LayoutCases
{
    /// <summary>The longest toast the game says: the bag's overflow broken with red items among them, in large numbers.</summary>
    public static readonly string LongestToast = string.Format(EquipModRb.OVERFLOW_TIP, EquipModRb.MaxNum, 9999, 999_999)
        + string.Format(EquipModRb.OVERFLOW_TIP_RED, 9999);

    /// <summary>The longest name the name window takes: twenty wide characters.</summary>
    public static readonly string LongestName = string.Concat(Enumerable.Repeat("龘", 20));

    private static void Press(GameHost host, Action step, string path)
    {
        Pointer.PressOnly(host, host.Scene.Root.Find("mask/" + path) ?? throw new InvalidOperationException(path + " is not there"));
        step();
    }

    private static void Presses(GameHost host, Action step, params string[] paths)
    {
        foreach (var p in paths) Press(host, step, p);
    }

    /// <summary>The offline reward of a full day away with every drop the stage tables give, each in the thousands.</summary>
    public static List<MixVo> EveryDrop()
    {
        var list = new List<MixVo>
        {
            new() { gvo = new GoodsVo(G_TYPE_ID.GOLD_ID, 987_654_321) },
            new() { gvo = new GoodsVo(G_TYPE_ID.EXP_ID, 876_543_210) },
        };
        var ids = cfdata.stageList.SelectMany(s => (s.drops ?? Array.Empty<int[]>()).Concat(s.drops2 ?? Array.Empty<int[]>()))
            .Where(e => e is { Length: >= 2 } && e[1] > 0).Select(e => e[1]).Distinct().OrderBy(i => i);
        foreach (var id in ids) list.Add(new MixVo { gvo = new GoodsVo(id, 12_345) });
        return list;
    }

    /// <summary>The message boxes with the longest texts the game sends them.</summary>
    public static readonly (string Name, Func<string> Text, bool Two)[] Boxes =
    {
        ("buff", AdBuffView.DialogText, true),
        ("ban", () => Server.errTip + "\nuid:" + cfm.pKey + "\n" + cfm.UsKey + "\n" + 123_456_789L.ToString(CultureInfo.InvariantCulture), false),
        ("rename", () => string.Format(CultureInfo.InvariantCulture, SettingView.RENAME_ASK, GoodsModRb.NAME_GEM, string.Format(CultureInfo.InvariantCulture, SettingView.RENAME_NOTE, 24)), true),
        ("pet rebirth", () => string.Format(CultureInfo.InvariantCulture, "宠物重生后会随机改变宠物种类，随机分配资质，但总资质不变。\n需要花费{0}钻石\n是否要重生？", 123_456), true),
        ("arena reward", () => "每3天才可领取一次奖励，您的竞技场次数尚未用完，是否要领取奖励？", true),
        ("report warning", () => PlayerDataWeb.WARN, false),
        ("file error", () => LoginConKx.FILE_ERROR, false),
        ("replace save", () => LoginView.ASK_REPLACE, true),
    };

    public static readonly LayoutCase[] All = BuildAll();

    private static LayoutCase[] BuildAll()
    {
        var list = new List<LayoutCase>
        {
            new("offline reward with every drop", (host, step) => { OffConKx.Ist.OpenPViewOff(86_400 + 14_400, EveryDrop()); step(); }),
            new("reward pop-up of a ten-draw", (host, step) =>
            {
                var ten = new List<MixVo>();
                for (int i = 0; i < 10; i++) ten.Add(new MixVo { gvo = new GoodsVo(cfdata.goodsDic.Keys.ElementAt(i % cfdata.goodsDic.Count), 99_999 + i) });
                Reward.Show("获得奖励", ten, "", "确定", "");
                step();
            }),
            new("longest name on the hero page", (host, step) => { HeroModRb.Ist.data.name = LongestName; Presses(host, step, ReachableScreens.HeroBtn); }),
            new("longest name in the settings", (host, step) => { HeroModRb.Ist.data.name = LongestName; Presses(host, step, ReachableScreens.SetBtn); }),
            new("dragon gear tip from the bag", (host, step) => Presses(host, step, ReachableScreens.DragonBtn, "winLayer/DragonView/listView/list/layout/DragonItem")),
            new("dragon gear tip of a worn item", (host, step) => Presses(host, step, ReachableScreens.DragonBtn, "winLayer/DragonView/dragons/slot1/item")),
            new("paraly tip from the bag", (host, step) => Presses(host, step, ReachableScreens.ParalyBtn, "winLayer/ParalyView/ParalyListView/list/layout/ParalyItem")),
            new("income bubble", (host, step) => Presses(host, step, "sceneLayer/BattleView/tipBtn")),
            new("longest toast over a tall window", (host, step) =>
            {
                Presses(host, step, ReachableScreens.ParalyBtn);
                MessageModel.PlayMessage(LongestToast);
                step();
            }) { ShotAt = 1 },
            new("longest toast on the main screen", (host, step) => { MessageModel.PlayMessage(LongestToast); step(); }) { ShotAt = 1 },
            new("save failure strip", (host, step) => { SaveWarning.Set(true); step(); }),
            new("power counter of a rise in the hundreds of millions", (host, step) => { MessageModel.PowerChange(123_456_789, 987_654_321); step(); }),
        };
        foreach (var (name, text, two) in Boxes)
            list.Add(new("message box: " + name, (host, step) =>
            {
                if (two) Alert.Show(text(), "确定", "取消");
                else Alert.Show(text());
                step();
            }));
        return list.ToArray();
    }

    public static LayoutCase Case(string name) => All.Single(c => c.Name == name);
}
