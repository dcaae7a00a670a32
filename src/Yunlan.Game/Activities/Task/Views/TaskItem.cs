/*
 * Shows one task as a cell and submits it when its button is pressed. Build makes the template
 * registered under PATH; SetData gives a cell its task, and UpdateRbView redraws from it. While
 * enabled, the cell follows progress events for its own task id. Paying and removing the task is
 * left to TaskModRb.Submit.
 */
using Yunlan.Game.Items;

namespace Yunlan.Game.Activities;

/// <summary>One task of the task window: its text, the progress bar, the reward line and the submit button.</summary>
public sealed class TaskItem : CellItem
{
    public const string PATH = "UI/Task/TaskItem";
    public const float W = 620, H = 160;

    public Label txt = null!, rewardTxt = null!, btnTxt = null!;
    public Button btn = null!;
    public Node content = null!;
    public Progress expPro = null!;
    public TaskVo? vo;

    protected override void Awake() => btn.OnClick += OnClick;

    protected override void OnEnable()
    {
        // Removing first keeps a single subscription even if enabling runs twice without a disable
        // between.
        TaskModRb.mEvent_updateVo -= UpdateVo;
        TaskModRb.mEvent_updateVo += UpdateVo;
        UpdateRbView();
    }

    protected override void OnDisable() => TaskModRb.mEvent_updateVo -= UpdateVo;

    public void SetData(TaskVo data)
    {
        vo = data;
        UpdateRbView();
    }

    private void UpdateVo(TaskVo changed)
    {
        if (vo is null || changed.id != vo.id) return;
        // The match is by id, but the reported object is kept: the daily rebuild makes new objects
        // for the same ids, and Submit accepts only an object that is in its lists.
        vo = changed;
        UpdateRbView();
    }

    public void UpdateRbView()
    {
        var v = vo;
        content.SetActive(v is not null);
        if (v is null) return;
        var b = v.basic;
        txt.Text = v.Des;
        // A target of 0 or less counts as full, which avoids dividing by zero; 3 of 10 gives 0.3.
        expPro.SetBar(b.condNum > 0 ? (float)v.num / b.condNum : 1f);
        expPro.SetText("进度：" + v.CondStr());
        rewardTxt.Text = "任务奖励：" + RewardStr(b);
        // IsCompete also asks for the row's hero level, so a full bar alone does not enable the
        // button.
        bool done = v.IsCompete();
        btnTxt.Text = done ? ColorUtil.SetTextStrColor("完成", COLOR_TYPE.green) : "未完成";
        TaskArt.SetButton(btn, done);
    }

    /// <summary>"钻石+n, 金币+n, name+n" of what the task pays.</summary>
    public static string RewardStr(BaseRb_task b)
    {
        var parts = new List<string>();
        if (b.gem > 0) parts.Add("钻石+" + b.gem);
        if (b.gold > 0) parts.Add("金币+" + b.gold);
        if (b.goods is not null)
            foreach (var g in b.goods)
                if (g is not null && g.Length >= 2) parts.Add(GoodsModRb.GetName(g[0]) + "+" + g[1]);
        // PayItems pays from the same method, so an item missing from the tables is not promised
        // here; these new objects serve only for their names.
        foreach (var e in TaskModRb.TaskItems(b)) parts.Add((e.dvo?.Name ?? e.plvo?.basic.name ?? "") + "+1");
        return string.Join(", ", parts);
    }

    public void OnClick()
    {
        var v = vo;
        if (v is null || !v.IsCompete()) return;
        TaskModRb.Ist.Submit(v);
        SoundBase.Ist.PlaySound(SoundBase.Ist.buy);
    }

    /// <summary>
    /// With no task, UpdateVo ignores events and UpdateRbView hides the content until SetData runs
    /// again.
    /// </summary>
    protected override void OnHide() => vo = null;

    /// <summary>The template: the row "content" with "txt", the bar "expPro", "rewardTxt" and the button "btn".</summary>
    public static Node Build()
    {
        var root = new Node("TaskItem") { Size = new Vector2(W, H) };
        var content = UiKit.Image(root, "content", SharedArt.Field, 0, 0, W, H, new Color32(255, 255, 255, 210)).Node;
        var txt = UiKit.Text(content, "txt", "", -80, -46, 430, 40, Style.FontBody, Style.Text, HAlign.Left);
        txt.Wrap = false;
        txt.ShrinkToFit = true;
        txt.Outline = Style.Outline;
        var bar = Progress.Create(content, "expPro", -80, 4, 430, 30, Style.Green, twoLayers: false);
        var reward = UiKit.Text(content, "rewardTxt", "", -80, 50, 430, 44, Style.FontSmall, Style.Gold, HAlign.Left);
        reward.ShrinkToFit = true;
        var b = UiKit.Button(content, "btn", "未完成", 222, 0, 140, 64);
        root.AddComponent(new TaskItem { content = content, txt = txt, expPro = bar, rewardTxt = reward, btn = b, btnTxt = UiKit.Caption(b) });
        return root;
    }
}
