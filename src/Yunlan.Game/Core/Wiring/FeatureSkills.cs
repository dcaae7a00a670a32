using Yunlan.Game.Companions;
using Yunlan.Game.Items;

namespace Yunlan.Game.Core;

/// <summary>
/// A hero skill that another feature raises, not books: its skill type and the line the skill list shows in place
/// of the book cost.
/// </summary>
public sealed record FeatureSkill(int Type, string Source);

/// <summary>The skills that other features raise, one row each; the skill list offers no upgrade for them.</summary>
public static class FeatureSkills
{
    public static readonly FeatureSkill[] All =
    {
        new(QuModRb.SKILL_ID, "装备套装技能"),
        new(AnimalModRb.SKILL_ID, "魂兽技能"),
    };

    /// <summary>The row of a skill type, or null for a skill raised with books.</summary>
    public static FeatureSkill? Of(int type) => Array.Find(All, s => s.Type == type);
}
