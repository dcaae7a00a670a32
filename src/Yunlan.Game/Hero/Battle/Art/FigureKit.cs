using Yunlan.Engine.Figures;
using Yunlan.Engine.Sprites;

namespace Yunlan.Game.Hero.Battle.Art;

/// <summary>
/// The colours of one skin. The names say what each is for on most figures; a figure may read them its own way.
/// </summary>
internal sealed record Pal(
    Color32 Body,
    Color32 Belly,
    Color32 Cloth,
    Color32 Trim,
    Color32 Metal,
    Color32 Eye,
    Color32 Hair,
    Color32 Extra)
{
    /// <summary>A skin that wears a crown or other mark of rank.</summary>
    public bool Crown { get; init; }
    /// <summary>Free choice of detail for a figure (horn shape, pattern...).</summary>
    public int Variant { get; init; }
}

/// <summary>
/// Builds one figure: bones, and parts whose sprites are painted once per skin from that skin's palette. Part
/// sprites are named "Figures/" + id + "/" + skin + "/" + slot.
/// </summary>
internal sealed class FigureKit
{
    private sealed record PartDef(string Slot, PartBox Box, Action<Ink, Pal> Paint, Func<Pal, bool>? Present);

    private readonly List<PartDef> _parts = new();

    public FigureKit(string id) { Id = id; Data = new FigureData(id); }

    public string Id { get; }
    public FigureData Data { get; }

    public FigureKit Bone(string name, string? parent, float x, float y, float rot = 0, float len = 0, float scale = 1)
    {
        var b = Data.AddBone(name, parent, x, y, rot, len);
        b.ScaleX = b.ScaleY = scale;
        return this;
    }

    /// <summary>A painted part on <paramref name="bone"/>, its pivot at (x, y) of the bone.</summary>
    public SlotData Part(string slot, string bone, PartBox box, Action<Ink, Pal> paint, float x = 0, float y = 0,
        float rot = 0, Color32? tint = null, Func<Pal, bool>? present = null)
    {
        var s = Data.AddSlot(slot, bone, null, box.PivotPx, x, y, rot, 1f / Ink.Px);
        if (tint is not null) s.Color = tint.Value;
        _parts.Add(new PartDef(slot, box, paint, present));
        return s;
    }

    /// <summary>A slot showing a shared sprite (the ground shadow), sized by <paramref name="scale"/>.</summary>
    public SlotData Shared(string slot, string bone, string sprite, float scale, float x = 0, float y = 0)
    {
        var d = SpriteRegistry.Get(sprite)!;
        return Data.AddSlot(slot, bone, sprite, new Vector2(d.Width / 2f, d.Height / 2f), x, y, 0, scale);
    }

    /// <summary>Paints every part once per skin; the first skin's sprites are the slots' own.</summary>
    public FigureKit Skins(params (string Name, Pal Pal)[] skins)
    {
        bool first = true;
        foreach (var (name, pal) in skins)
        {
            var skin = Data.AddSkin(name);
            foreach (var p in _parts)
            {
                string? sprite = null;
                if (p.Present is null || p.Present(pal))
                {
                    sprite = "Figures/" + Id + "/" + name + "/" + p.Slot;
                    var paint = p.Paint;
                    Parts.Define(sprite, p.Box, k => paint(k, pal));
                }
                skin.Set(p.Slot, sprite);
                if (first) Data.Slots[Data.SlotIndex(p.Slot)].Sprite = sprite;
            }
            first = false;
        }
        return this;
    }

    /// <summary>The slots, for animations that fade the whole figure.</summary>
    public IEnumerable<SlotData> Slots => Data.Slots;

    /// <summary>
    /// Registers the enemy figure "Monster/" + folder (built once, with the enemy aliases of its animations) and its
    /// battle role template; safe to call again.
    /// </summary>
    public static void RegisterEnemy(string folder, Func<FigureData> build)
    {
        string path = "Monster/" + folder;
        if (FigureRegistry.Get(path) is null)
        {
            var d = build();
            AnimNames.AddEnemyAliases(d);
            FigureRegistry.Register(path, d);
        }
        if (!Yunlan.Engine.Templates.TemplateRegistry.Has(path))
            Yunlan.Engine.Templates.TemplateRegistry.Register(path, () => BattleTemplates.BuildRole(folder, false, path));
    }
}

/// <summary>Shared sprites of every figure.</summary>
internal static class CommonArt
{
    public const string Shadow = "Figures/shadow";

    public static void Define()
    {
        SpriteRegistry.Define(Shadow, 96, 28, c =>
        {
            for (int y = 0; y < c.Height; y++)
                for (int x = 0; x < c.Width; x++)
                {
                    float dx = (x + 0.5f - 48) / 46f, dy = (y + 0.5f - 14) / 12f;
                    float r = MathF.Sqrt(dx * dx + dy * dy);
                    if (r < 1) c.Blend(x, y, new Color32(20, 14, 30), (1 - r * r) * 0.42f);
                }
        });
    }

    /// <summary>Fades every slot (keeping its tint) from <paramref name="from"/> to <paramref name="to"/> seconds.</summary>
    public static void FadeOut(FigureAnimation a, FigureData d, float from, float to)
    {
        foreach (var s in d.Slots)
            a.Tint(s.Name, (0f, s.Color), (from, s.Color), (to, s.Color.WithAlpha(0)));
    }
}
