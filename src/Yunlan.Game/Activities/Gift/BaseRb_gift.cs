namespace Yunlan.Game.Activities;

/// <summary>A row of "gift.json"; field names are the JSON member names.</summary>
public class BaseRb_gift
{
    /// <summary>The gift code (looked up in lower case).</summary>
    public string key = "";
}
