using Yunlan.Game.Hero;
using Yunlan.Game.Items;
using Yunlan.Game.Companions;

namespace Yunlan.Game.Activities;

/// <summary>Task condition kinds: level and stage report a current value, every other kind a count.</summary>
public enum TASK_COND_TYPE
{
    none = 0,
    level = 1,
    stage = 2,
    kill = 3,
    sell = 6,
    buy = 8,
    box = 9,
    tower = 11,
    boss = 12,
    dungeon = 13,
    adv = 14,
    arena = 15,
}

/// <summary>One task in play: its row and its progress.</summary>
public class TaskVo
{
    public int id;
    /// <summary>Progress towards <see cref="BaseRb_task.condNum"/>.</summary>
    public int num;
    public BaseRb_task basic;

    /// <summary>A task of the row <paramref name="_id"/>; a progress of 0 is seeded for level and stage tasks.</summary>
    public TaskVo(int _id, int _num)
    {
        id = _id;
        num = _num;
        basic = TaskModRb.GetRbDg(id);
        if (num == 0) NewTaskCond();
    }

    /// <summary>A level task starts at the hero's level, a stage task at the current stage.</summary>
    public void NewTaskCond()
    {
        switch ((TASK_COND_TYPE)basic.condType)
        {
            case TASK_COND_TYPE.stage: num = MonModRb.Ist.lv; break;
            case TASK_COND_TYPE.level: num = HeroModRb.HeroLv; break;
        }
    }

    /// <summary>The target is reached and the hero has the task's level.</summary>
    public bool IsCompete() => num >= basic.condNum && HeroModRb.HeroLv >= basic.lv;

    public string CondStr() => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", num, basic.condNum);

    /// <summary>The task's text: without a game server, the row's offline text where it has one.</summary>
    public string Des => GameSettings.Current.Offline && !string.IsNullOrEmpty(basic.offdes) ? basic.offdes : basic.des;

    /// <summary>Shown in the task window and on the bottom bar: not hidden and within the hero's level.</summary>
    public bool Visible => basic.hide <= 0 && basic.lv <= HeroModRb.HeroLv;
}

/// <summary>
/// The tasks: the main-line chain (one task after another through the rows' next tasks), the daily tasks rebuilt
/// at each game day, and the stage pass, which pays one box key for every 25 stages reached. Every feature that
/// does something a task counts reports it to <see cref="TaskCond"/>.
/// </summary>
public class TaskModRb : Singleton<TaskModRb>
{
    /// <summary>Stages per stage-pass reward.</summary>
    public const int PASS = 25;
    /// <summary>The goods paid by one stage-pass claim (a box key).</summary>
    public const int PASS_GOODS = G_TYPE_ID.BOX_ID;

    /// <summary>00:00 (UTC+8) of the day of the last daily rebuild; 0 before the first.</summary>
    public static long ts;
    /// <summary>The task lists changed as a whole.</summary>
    public static EventType? mEvent_updateList;
    /// <summary>One task's progress changed, or a task was added.</summary>
    public static EventType<TaskVo>? mEvent_updateVo;
    /// <summary>A stage-pass reward was claimed.</summary>
    public static EventType? mEvent_update_pass;

    static TaskModRb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics()
    {
        ts = 0;
        mEvent_updateList = null;
        mEvent_updateVo = null;
        mEvent_update_pass = null;
    }

    /// <summary>The main-line tasks in order of arrival; the bottom bar shows the first.</summary>
    public List<TaskVo> list = new();
    /// <summary>Today's daily tasks.</summary>
    public List<TaskVo> daily = new();
    /// <summary>The stage count already rewarded by the stage pass.</summary>
    public int passReward;

    /// <summary>The row of an id; a blank row when the table has none.</summary>
    public static BaseRb_task GetRbDg(int id)
        => cfdata.taskDic.TryGetValue(id, out var r) ? r : new BaseRb_task { id = id };

    /// <summary>At login: the daily check on the shared one-second timer.</summary>
    public void Init()
    {
        var t = TimerModel.Timer(1000);
        t.Event_Time -= OnTimer;
        t.Event_Time += OnTimer;
    }

    /// <summary>A new game: the first main-line task.</summary>
    public void NewGame_AddTask() => list.Add(new TaskVo(101, 0));

    /// <summary>Each second: a new game day rebuilds the daily tasks.</summary>
    public void OnTimer()
    {
        long today = TimerModel.Today();
        if (ts >= today) return;
        ts = today;
        Rest_Daily();
    }

    /// <summary>
    /// Today's daily tasks from the table, each fresh; yesterday's progress is dropped. Without a game server a
    /// task that only the server can count (the arena's) is not dealt.
    /// </summary>
    public void Rest_Daily()
    {
        var d = new List<TaskVo>();
        bool offline = GameSettings.Current.Offline;
        foreach (var row in cfdata.taskDic.Values)
            if (row.type == 2 && !(offline && row.NeedsServer())) d.Add(new TaskVo(row.id, 0));
        daily = d;
        mEvent_updateList?.Invoke();
    }

    /// <summary>
    /// Progress of a kind: every unfinished task of that kind, main line first, takes the value (level and stage)
    /// or adds the count (every other kind), capped at its target; each changed task is announced.
    /// </summary>
    public void TaskCond(TASK_COND_TYPE type, int num)
    {
        Cond(list, type, num);
        Cond(daily, type, num);
    }

    private static void Cond(List<TaskVo> tasks, TASK_COND_TYPE type, int num)
    {
        bool absolute = type == TASK_COND_TYPE.level || type == TASK_COND_TYPE.stage;
        // A handler may submit and so change the list: walk a copy.
        foreach (var vo in tasks.ToArray())
        {
            if (vo.basic.condType != (int)type || vo.num >= vo.basic.condNum) continue;
            long value = absolute ? num : (long)vo.num + num;
            int capped = (int)Math.Min(value, vo.basic.condNum);
            if (capped == vo.num) continue;
            vo.num = capped;
            mEvent_updateVo?.Invoke(vo);
        }
    }

    /// <summary>One enemy killed in any battle (the kind of enemy does not matter).</summary>
    public void KillMon(int id) => TaskCond(TASK_COND_TYPE.kill, 1);

    /// <summary>
    /// Submits a complete task of either list: pays its gold, gems and goods, starts its next tasks in the same
    /// list and saves at once. False, with nothing changed, for a task not in play or not complete.
    /// </summary>
    public bool Submit(TaskVo? vo)
    {
        if (vo is null) return false;
        var from = list.Contains(vo) ? list : daily.Contains(vo) ? daily : null;
        if (from is null || !vo.IsCompete()) return false;
        from.Remove(vo);

        var b = vo.basic;
        var goods = GoodsModRb.Ist;
        goods.AddGold(b.gold);
        goods.AddTaskGem(b.gem);
        string msg = "提交任务";
        if (b.gold > 0) msg += "，金币 + " + b.gold.ToString("###,###", CultureInfo.InvariantCulture);
        if (b.gem > 0) msg += "，钻石 + " + b.gem.ToString(CultureInfo.InvariantCulture);
        MessageModel.Show(ColorUtil.SetTextStrColor(msg, COLOR_TYPE.green));
        if (b.goods is not null)
        {
            foreach (var g in b.goods)
            {
                if (g is null || g.Length < 2) continue;
                goods.Add_Data(new GoodsVo(g[0], g[1]));
            }
        }
        PayItems(b);
        if (b.next_tasks is not null)
        {
            foreach (var id in b.next_tasks)
            {
                var next = new TaskVo(id, 0);
                from.Add(next);
                mEvent_updateVo?.Invoke(next);
            }
        }
        mEvent_updateList?.Invoke();
        SD.Ist.SaveGame(null);
        return true;
    }

    /// <summary>
    /// The dragon-gear and paraly items of a row, each made at level 1 into its bag and shown in the reward
    /// pop-up; a row naming an item the tables do not have pays nothing for it.
    /// </summary>
    public static void PayItems(BaseRb_task b)
    {
        var items = TaskItems(b);
        if (items.Count == 0) return;
        DragonModRb.Ist.AddList(items);
        ParalyModRb.Ist.AddList(items);
        Reward.Show("任务奖励", items, "", "领取", "");
    }

    /// <summary>The dragon-gear and paraly items a row pays, as reward entries (new items each call).</summary>
    public static List<MixVo> TaskItems(BaseRb_task b)
    {
        var list = new List<MixVo>();
        foreach (var p in b.dragon ?? Array.Empty<int[]>())
            if (p is { Length: >= 2 } && DragonModRb.GetRbDg(p[0], p[1], false) is not null)
                list.Add(new MixVo { dvo = new DragonVo(p[0], p[1], 1, EQUIP_POS.bag) });
        foreach (var p in b.paraly ?? Array.Empty<int[]>())
            if (p is { Length: >= 2 } && ParalyModRb.GetRbDg(p[0], p[1], false) is not null)
                list.Add(new MixVo { plvo = new ParalyVo(p[0], p[1], 1, EQUIP_POS.bag) });
        return list;
    }

    /// <summary>The next stage-pass target.</summary>
    public int PassTarget => passReward + PASS;

    /// <summary>The stage pass can be claimed now.</summary>
    public bool PassReady => MonModRb.Ist.lv >= PassTarget;

    /// <summary>Claims one stage-pass step of 25 stages: one box key. Below the target nothing happens.</summary>
    public void SubmitPassTask()
    {
        if (!PassReady) return;
        passReward += PASS;
        GoodsModRb.Ist.Add_Data(PASS_GOODS, 1);
        MessageModel.Show("领取成功");
        mEvent_update_pass?.Invoke();
    }

    /// <summary>The first visible main-line task decides: it can be submitted.</summary>
    public bool MainTaskState()
    {
        foreach (var vo in list)
            if (vo.Visible) return vo.IsCompete();
        return false;
    }

    /// <summary>Some daily task can be submitted (from the daily-task level).</summary>
    public bool DailyTaskState()
    {
        if (HeroModRb.HeroLv < OpenModRb.daily_lv) return false;
        foreach (var vo in daily)
            if (vo.IsCompete()) return true;
        return false;
    }
}
