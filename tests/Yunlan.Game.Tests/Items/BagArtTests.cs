/*
 * Compares the equipment pictures pixel by pixel. EquipArt.Define runs before the first lookup in
 * SpriteRegistry; then each table row must have a picture with enough paint, and Pic fetches the
 * pairs that Differing compares. With an output folder set in the environment, the same pictures
 * are also written out as one sheet.
 */
using Yunlan.Engine;
using Yunlan.Engine.Sprites;
using Yunlan.Game.Core;
using Yunlan.Game.Items;

namespace Yunlan.Game.Tests;

public class BagArtTests
{
    /// <summary>
    /// Counts the pixels whose fourth byte is above 40, so nearly transparent ones do not count as
    /// paint.
    /// </summary>
    private static int Painted(PixelCanvas c)
    {
        int n = 0;
        for (int i = 3; i < c.Pixels.Length; i += 4) if (c.Pixels[i] > 40) n++;
        return n;
    }

    /// <summary>
    /// Sums the differences of the first three bytes of each pixel and ignores the fourth.
    /// Differences of 30, 20 and 11 give 61 and count; 60 does not. Both canvases need the same
    /// size, since b is read at a's indexes.
    /// </summary>
    private static int Differing(PixelCanvas a, PixelCanvas b)
    {
        int n = 0;
        for (int i = 0; i < a.Pixels.Length; i += 4)
            if (Math.Abs(a.Pixels[i] - b.Pixels[i]) + Math.Abs(a.Pixels[i + 1] - b.Pixels[i + 1]) + Math.Abs(a.Pixels[i + 2] - b.Pixels[i + 2]) > 60) n++;
        return n;
    }

    [Fact]
    public void Every_equipment_row_has_a_painted_picture_and_parts_and_tiers_look_different()
    {
        SharedTestHost.Boot();
        EquipArt.Define();

        Assert.NotEmpty(cfdata.equipDic);
        foreach (var row in cfdata.equipDic.Values)
        {
            var def = SpriteRegistry.Get("Equip/" + row.icon);
            Assert.True(def is not null, "no picture for " + row.name);
            // Integer division makes the limit 921 pixels.
            Assert.True(Painted(def!.Pixels) > 96 * 96 / 10, row.name + " is nearly empty");
        }
        // Parts of one tier differ in shape; tiers of one part in colour.
        for (int tier = 1; tier <= EquipArt.Tiers; tier++)
            for (int a = 1; a <= 6; a++)
                for (int b = a + 1; b <= 6; b++)
                    Assert.True(Differing(Pic(a, tier), Pic(b, tier)) > 600, $"parts {a} and {b} of tier {tier}");
        // Only neighbouring tiers are compared, so the loop stops one before the last.
        for (int part = 1; part <= 6; part++)
            for (int tier = 1; tier < EquipArt.Tiers; tier++)
                Assert.True(Differing(Pic(part, tier), Pic(part, tier + 1)) > 300, $"tiers {tier} and {tier + 1} of part {part}");

        // YUNLAN_SHOTS=DIR keeps a sheet of every picture: a row per part, a column per tier.
        var dir = Environment.GetEnvironmentVariable("YUNLAN_SHOTS");
        // The assertions are finished here; what follows only writes the sheet.
        if (string.IsNullOrEmpty(dir)) return;
        var sheet = new PixelCanvas(EquipArt.Tiers * 100, 6 * 100);
        sheet.Clear(Style.Background);
        for (int part = 1; part <= 6; part++)
            for (int tier = 1; tier <= EquipArt.Tiers; tier++)
                sheet.Draw(Pic(part, tier), (tier - 1) * 100 + 2, (part - 1) * 100 + 2);
        Directory.CreateDirectory(dir);
        File.WriteAllBytes(Path.Combine(dir, "equip-icons.png"), FiguresPng.Encode(sheet));
    }

    /// <summary>
    /// The number is part times 100 plus tier, so part 2 of tier 5 is 205.
    /// </summary>
    private static PixelCanvas Pic(int part, int tier) => SpriteRegistry.Get(EquipArt.SpriteName(part * 100 + tier))!.Pixels;
}
