namespace Yunlan.Game.Activities;

/// <summary>A row of "gift.json"; field names are the JSON member names.</summary>
public class BaseRb_gift
{
    /// <summary>The gift id, recorded once claimed.</summary>
    public int id;
    /// <summary>The first 6 characters of the lower-case hex MD5 of the lower-cased code (looked up in lower case).</summary>
    public string key = "";
    /// <summary>Gems and gold paid (when above 0).</summary>
    public int gem;
    public int gold;
    /// <summary>Goods paid, each [goods id, count]; a shorter entry is skipped.</summary>
    public int[][]? goods;
    /// <summary>The hero level needed.</summary>
    public int lv;
    /// <summary>When not empty the row cannot be redeemed as a local code.</summary>
    public string mdk = "";
}
