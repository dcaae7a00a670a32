namespace Yunlan.Game.Activities;

/// <summary>A row of "box.json"; field names are the JSON member names.</summary>
public class BaseRb_box
{
    /// <summary>Row key.</summary>
    public int index;
    /// <summary>1: a red equipment item; 2: a goods stack; any other value: an orange equipment item.</summary>
    public int type;
    /// <summary>Draw weight.</summary>
    public int pro;
    /// <summary>Goods id and count of a goods row.</summary>
    public int mid;
    public int num;
    /// <summary>Above 0: a special hit; the rows with 1 form the tenth-draw pool.</summary>
    public int prc;
    /// <summary>The hero levels, both ends included, in which the row can be drawn.</summary>
    public int min;
    public int max;
}
