namespace Yunlan.Game.Activities;

/// <summary>A row of "box.json"; field names are the JSON member names.</summary>
public class BaseRb_box
{
    /// <summary>Row index.</summary>
    public int index;
}
