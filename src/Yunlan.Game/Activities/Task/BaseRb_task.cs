namespace Yunlan.Game.Activities;

/// <summary>A row of "task.json"; field names are the JSON member names.</summary>
public class BaseRb_task
{
    /// <summary>Task id; the first main-line task is 101.</summary>
    public int id;
    /// <summary>1 main line, 2 daily.</summary>
    public int type;
    /// <summary>Short name (kept with the row, shown nowhere).</summary>
    public string? name;
    /// <summary>The task text of the task window and the bottom bar.</summary>
    public string des = "";
    /// <summary>The tasks that start when this one is submitted, or none.</summary>
    public int[]? next_tasks;
    /// <summary>The kind of progress counted (<see cref="TASK_COND_TYPE"/>).</summary>
    public int condType;
    /// <summary>Target progress.</summary>
    public int condNum;
    /// <summary>Gems paid on submit.</summary>
    public int gem;
    /// <summary>Gold paid on submit.</summary>
    public int gold;
    /// <summary>Kept with the row; no experience is paid.</summary>
    public int exp;
    /// <summary>Goods paid on submit, each [goods id, count].</summary>
    public int[][]? goods;
    /// <summary>Kept with the row.</summary>
    public int guide;
    /// <summary>Above 0: never shown.</summary>
    public int hide;
    /// <summary>Hero level needed to see and to complete the task.</summary>
    public int lv;
    /// <summary>The task text when the game plays without a game server, or none (the same text then).</summary>
    public string? offdes;
    /// <summary>Dragon-gear items paid on submit, each [gear type, quality] (level 1, into the gear bag).</summary>
    public int[][]? dragon;
    /// <summary>Paraly items paid on submit, each [item type, quality] (level 1, into the paraly bag).</summary>
    public int[][]? paraly;
    /// <summary>A task that needs the game server: not dealt while the game plays without one.</summary>
    public bool NeedsServer() => condType == (int)TASK_COND_TYPE.arena;
}
