namespace Yunlan.Game.Companions;

/// <summary>A row of "pet.json"; field names are the JSON member names.</summary>
public class Base_pet
{
    /// <summary>Pet type.</summary>
    public int id;
    /// <summary>Pet name.</summary>
    public string name = "";
    /// <summary>Figure number 1 to 13.</summary>
    public int icon;
}
