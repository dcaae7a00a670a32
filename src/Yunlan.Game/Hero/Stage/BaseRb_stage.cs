namespace Yunlan.Game.Hero;

/// <summary>A row of "stage.json"; field names are the JSON member names.</summary>
public class BaseRb_stage
{
}
