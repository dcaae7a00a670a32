using Yunlan.Game.Items;

namespace Yunlan.Game.Companions;

/// <summary>How the spirit-beast screens write a beast's level and place its grade effect.</summary>
public static class AnimalStage
{
    /// <summary>The stage of a level: 1 at level 0, L / 10 + 1 off the tens, L / 10 on them.</summary>
    public static int Stage(int level) => level <= 0 ? 1 : level % 10 != 0 ? level / 10 + 1 : level / 10;

    /// <summary>The stars of a level: 0 at level 0, L mod 10 off the tens, 10 on them.</summary>
    public static int Stars(int level) => level <= 0 ? 0 : level % 10 != 0 ? level % 10 : 10;

    /// <summary>"{stage}阶{stars}星" in Chinese numerals.</summary>
    public static string LevelName(int level)
        => string.Format(CultureInfo.InvariantCulture, "{0}阶{1}星", NumberUtil.CnNumber(Stage(level)), NumberUtil.CnNumber(Stars(level)));

    /// <summary>The effect of a grade placed on a picture, sized to ring it; null when the template is missing.</summary>
    public static Node? PlaceEffect(int grade, Node picture)
    {
        var fx = ResourceManager.Ist.Load(ResourceType.Root, ItemCellArt.EffectPath(grade), picture);
        if (fx is null) return null;
        if (fx.Size.X > 0 && fx.Size.Y > 0)
        {
            // The glow rings a 96-unit frame: scale it to the picture's frame.
            float s = picture.Size.X / ItemCellArt.FrameSize;
            fx.Scale = new System.Numerics.Vector2(s, s);
        }
        return fx;
    }

    /// <summary>The fill of a bar whose need may be 0: full then, never NaN.</summary>
    public static float Fill(long have, long need) => need <= 0 ? 1f : MathF.Min(1f, (float)have / need);
}
