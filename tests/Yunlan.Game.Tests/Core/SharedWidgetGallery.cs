using System.Numerics;
using Yunlan.Engine;
using Yunlan.Engine.Widgets;
using Yunlan.Game.Core;

namespace Yunlan.Game.Tests;

/// <summary>
/// A test scene that lays out every shared widget on the 720x1280 canvas: a toast and the power counter, a
/// message box with coloured runs, the quantity picker, the two bars, tabs, stars, the quality frames and the
/// sprite numbers. It needs nothing but a booted <see cref="Main"/>.
/// </summary>
public static class SharedWidgetGallery
{
    public static void Build(Node parent)
    {
        var root = parent.AddChild(new Node("SharedWidgetGallery"));
        root.Stretch();
        float Y(float fromTop) => fromTop - 640;
        var res = ResourceManager.Ist;

        // A toast held at the start of its rise, and the power counter after a count.
        var toastBox = UiKit.Box(root, "toast", 0, Y(24), 720, 70);
        var toast = res.Load(ResourceType.Root, "Msg/Message", toastBox)!.GetComponent<Message>()!;
        toast.SetText("获得 " + ColorUtil.SetTextStrColor("金币×1200", COLOR_TYPE.yellow));
        toast.anims.Speed = 0;
        var powerBox = UiKit.Box(root, "power", 0, Y(124), 720, 90);
        var power = res.Load(ResourceType.Root, "Msg/PowerChange", powerBox)!.GetComponent<PowerChange>()!;
        power.Node.SetActive(true);
        power.curPower = power.targetPower = 123456;
        power.addNum.SetNumber(2345, NumberType.Green);
        power.ShowAdd();

        // The message box with coloured runs.
        var alertBox = UiKit.Box(root, "alert", 0, Y(365), 720, 390);
        var alert = res.Load(ResourceType.Root, Alert.PATH, alertBox)!.GetComponent<Alert>()!;
        alert.SetContent("强化成功！攻击 " + ColorUtil.SetTextStrColor("+120", COLOR_TYPE.green) + "\n获得 "
            + ColorUtil.SetTextStrColor("紫色", COLOR_TYPE.purple) + "、" + ColorUtil.SetTextStrColor("橙色", COLOR_TYPE.orange)
            + " 装备各一件", "确定", "取消");

        // The quantity picker.
        var pickBox = UiKit.Box(root, "picker", 0, Y(762), 720, 404);
        var picker = res.Load(ResourceType.Root, SetNum.PATH, pickBox)!.GetComponent<SetNum>()!;
        picker.Open(5, 1, 1, 20);

        // Bars.
        var hp = Progress.Create(root, "progress", 0, Y(988), 620, 30, Style.Red);
        hp.SetBar(0.8f);
        hp.SetChange(-1, 0.55f);
        hp.SetText("生命 5500/10000");
        var seg = MultipleProgress.Create(root, "multiple", 0, Y(1030), 620, 30);
        seg.SetBar(250, new[] { 100, 200, 300 });
        seg.SetText("250/600");

        // Tabs and stars.
        TabGroup.Create(root, "tabs", -146, Y(1088), new[] { "装备", "宝石", "符文" }, 1, 132, 56);
        StarLevel.Create(root, "stars", 238, Y(1088), 5).SetData(3);

        // Quality frames and a star count.
        int[] colors = { 0, 1, 2, 3, 4, 5, 6, 7 };
        for (int i = 0; i < colors.Length; i++)
            UiKit.Image(root, "frame" + colors[i], "Goods/color_" + colors[i], -300 + i * 70, Y(1156), 60, 60);
        StarNum.Create(root, "starNum", 300, Y(1156)).SetData(23);

        // Sprite numbers.
        NumContainer.Create(root, "numPower", -220, Y(1234), 8).SetNumber(123456, NumberType.Power);
        NumContainer.Create(root, "numCrit", 0, Y(1234), 8).SetNumber(9876, NumberType.Crit);
        NumContainer.Create(root, "numHeal", 180, Y(1234), 6).SetNumber(520, NumberType.AddHp);
        NumContainer.Create(root, "numMiss", 300, Y(1234), 4).SetNumber(0, NumberType.Miss);
    }
}
