namespace Yunlan.Game.Activities;

/// <summary>A row of "task.json"; field names are the JSON member names.</summary>
public class BaseRb_task
{
    /// <summary>Task id.</summary>
    public int id;
    /// <summary>1 = main line.</summary>
    public int type;
    /// <summary>Above 0: not shown on the bottom bar.</summary>
    public int hide;
    /// <summary>Description.</summary>
    public string des = "";
}
