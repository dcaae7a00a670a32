/*
 * Shows the exploration state held by ExploreModRb and passes the start and collect clicks to it.
 * While enabled, the window listens to the model's update event, which runs UpdateData to pick
 * buttons and cost text, and to the one-second timer, which runs OnTimer to move the bar.
 * UpdateData recomputes times from the model's end time and OnTimer counts it down, so the
 * countdown is set afresh at each model update and each opening.
 */
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Activities;

/// <summary>
/// The exploration window: the cost of the next expedition, the bar of the running one with its time left,
/// today's expeditions left, and the start and collect buttons.
/// </summary>
public sealed class ExploreView : Component
{
    public const string PATH = "UI/Explore/ExploreView";
    public const float H = 760;

    public Button startBtn = null!, rewardBtn = null!, closeBtn = null!;
    public Progress timeBar = null!;
    public Label timeTxt = null!, levelTxt = null!, txt = null!;
    /// <summary>Seconds left as counted by the window.</summary>
    public long times;

    protected override void Awake()
    {
        closeBtn.OnClick += () => Node.SetActive(false);
        startBtn.OnClick += OnClickStart;
        rewardBtn.OnClick += OnClickReward;
    }

    protected override void OnEnable()
    {
        // Both subscriptions are undone in OnDisable; a handler added here but not removed there
        // would run once more per tick or update after each reopening.
        ExploreModRb.mEvent_update += UpdateData;
        TimerModel.Timer(1000).Event_Time += OnTimer;
        UpdateData();
        SoundBase.Ist.PlaySound(SoundBase.Ist.openWindows);
    }

    protected override void OnDisable()
    {
        ExploreModRb.mEvent_update -= UpdateData;
        TimerModel.Timer(1000).Event_Time -= OnTimer;
    }

    public void UpdateData()
    {
        var m = ExploreModRb.Ist;
        times = m.ts - TimerModel.NowTime();
        // Only the idle branch writes this line, so clearing it first removes the cost text once
        // an expedition runs.
        txt.Text = "";
        switch (m.state)
        {
            case ExploreModRb.IDLE:
                startBtn.Node.SetActive(true);
                rewardBtn.Node.SetActive(false);
                // StartExplore makes the same lookup by hero level, so the cost shown comes from
                // the row that will be charged. Null means no row covers the level.
                var row = ExploreModRb.GetLvBasic(HeroModRb.HeroLv, false);
                if (row is not null)
                {
                    string cost = NumberUtil.Wan(row.cost);
                    // Too little gold only colours the cost red; the button stays enabled and
                    // StartExplore answers the click with its own message.
                    if (GoodsModRb.Ist.gold < row.cost) cost = ColorUtil.SetTextStrColor(cost, COLOR_TYPE.red);
                    txt.Text = string.Format(CultureInfo.InvariantCulture, "本次探险消耗{0}金币", cost);
                    TaskArt.SetButton(startBtn, true);
                }
                else
                {
                    TaskArt.SetButton(startBtn, false);
                    txt.Text = string.Format(CultureInfo.InvariantCulture, "等级达到{0}级后开启", OpenModRb.explore_lv);
                }
                break;
            case ExploreModRb.EXPLORING:
                startBtn.Node.SetActive(false);
                rewardBtn.Node.SetActive(true);
                TaskArt.SetButton(rewardBtn, false);
                break;
            // Covers FINISHED and any state number other than idle or exploring; GetReward itself
            // still pays only when the state is FINISHED.
            default:
                startBtn.Node.SetActive(false);
                rewardBtn.Node.SetActive(true);
                TaskArt.SetButton(rewardBtn, true);
                break;
        }
        // Draws the bar at once instead of waiting for the next tick. This call also takes one
        // second off times, so a fresh 600 is shown as 599.
        OnTimer();
    }

    /// <summary>Each second: the bar and its time left while exploring, then today's expeditions left.</summary>
    public void OnTimer()
    {
        var m = ExploreModRb.Ist;
        bool running = false;
        if (m.state == ExploreModRb.EXPLORING)
        {
            times--;
            // The pattern rejects both a missing row and a row whose time is 0, such as the
            // default row for an unknown saved id, which would otherwise be the divisor below.
            if (times > 0 && m.data is { time: > 0 })
            {
                running = true;
                // The float cast prevents integer division: with 150 of 600 seconds left, the bar
                // stands at 1 - 0.25 = 0.75.
                timeBar.SetBar(1 - times / (float)m.data.time);
                timeBar.SetText("正在探险:" + TimerModel.TimeShow(times));
            }
        }
        // Idle, finished and run-out countdowns all get a full bar; only the text tells idle from
        // done.
        if (!running)
        {
            timeBar.SetBar(1);
            timeBar.SetText(m.state == ExploreModRb.IDLE ? "未开始探险" : "已探险完成");
        }
        timeTxt.Text = string.Format(CultureInfo.InvariantCulture, "今日剩余次数:{0}", ExploreModRb.TIMES - m.num);
    }

    /// <summary>
    /// The result can be ignored, because the model shows each refusal and raises the event that
    /// refreshes the window on success.
    /// </summary>
    public void OnClickStart() => ExploreModRb.Ist.StartExplore();

    public void OnClickReward() => ExploreModRb.Ist.GetReward();

    /// <summary>The template: the frame "win" with "txt", "levelTxt", the bar "timeBar", "timeTxt", "startBtn" and "rewardBtn".</summary>
    public static Node Build()
    {
        var root = UiKit.Screen("ExploreView");
        var win = TaskArt.Frame(root, "探索", out var close, H);
        float top = -H / 2;
        UiKit.Text(win, "des", "派遣英雄外出探险，探险结束后可领取经验和各种材料。\n每天可探险5次，每次消耗金币。", 0, top + 150, 600, 90, Style.FontBody, Style.Text);
        var level = UiKit.Text(win, "levelTxt", "", 0, top + 250, 600, 40, Style.FontBody, Style.Gold);
        var bar = Progress.Create(win, "timeBar", 0, top + 330, 560, 40, Style.Green);
        var times = UiKit.Text(win, "timeTxt", "", 0, top + 400, 600, 40, Style.FontBody, Style.Text);
        var txt = UiKit.Text(win, "txt", "", 0, top + 470, 600, 40, Style.FontBody, Style.Text);
        var start = UiKit.Button(win, "startBtn", "开始探险", 0, top + 590, 260, 76);
        // Shares the start button's position; UpdateData keeps exactly one of the two active.
        var reward = UiKit.Button(win, "rewardBtn", "领取奖励", 0, top + 590, 260, 76);
        root.AddComponent(new ExploreView
        {
            startBtn = start, rewardBtn = reward, closeBtn = close, timeBar = bar, timeTxt = times, levelTxt = level, txt = txt,
        });
        return root;
    }
}
