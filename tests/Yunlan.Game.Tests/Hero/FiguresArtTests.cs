/*
 * Checks the battle's figures, pet pictures, effects and backgrounds as they can be read back from
 * the static registries after BattleArt.Init. Structural tests look up skins, animations and
 * sprite names. Visual tests put a Figure on a node, give it data and perhaps an animation, and
 * draw it into a DrawList; they then inspect the listed parts or rasterise them onto a PixelCanvas
 * and measure pixels. Private helpers hold the measures for outline, mean colour, part position
 * and column difference, and the limits in the tests are in their units.
 */
using System.Numerics;
using Yunlan.Engine;
using Yunlan.Engine.Figures;
using Yunlan.Engine.Rendering;
using Yunlan.Engine.Sprites;
using Yunlan.Engine.Templates;
using Yunlan.Game.Companions;
using Yunlan.Game.Hero.Battle.Art;

namespace Yunlan.Game.Tests;

/// <summary>
/// FiguresContactSheet names the same collection, and xUnit runs the tests of one collection one
/// after another, so the two classes do not use the static registries at the same time.
/// </summary>
[Collection("Figures")]
public class FiguresArtTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so Init runs many times in one process. That
    /// relies on the repeatability checked in Init_is_idempotent.
    /// </summary>
    public FiguresArtTests() => BattleArt.Init();

    private static readonly string[] HeroAnims = { "move", "idle", "Atk", "hengshao" };
    /// <summary>
    /// Enemies must answer to both naming styles, "Walk" as well as "move", so a figure that has
    /// only one set fails.
    /// </summary>
    private static readonly string[] EnemyAnims = { "Walk", "Idle", "Attack", "Dead", "move", "idle", "Atk" };
    private static readonly string[] PetAnims = { "Walk", "Idle", "Attack", "Dead" };

    /// <summary>The enemy figure pairs the battle scene picks from: ordinary, boss and paraly-dungeon figures.</summary>
    private static readonly (string Folder, string Skin)[] EnemyPairs =
    {
        ("Mon0", "V1"), ("Mon0", "V2"), ("Mon0", "V3"), ("Mon1", "V1"), ("Mon1", "V2"), ("Mon2", "V1"), ("Mon2", "V3"),
        ("Mon3", "V1"), ("Mon3", "V3"), ("Mon4", "V2"), ("Mon4", "V3"), ("Mon5", "V1"), ("Mon5", "V2"), ("Mon5", "V3"),
        ("Mon0", "V4"), ("Mon1", "V3"), ("Mon2", "V2"), ("Mon3", "V2"), ("Mon4", "V1"),
        ("Mon6", "V1"), ("Mon6", "V2"), ("Mon6", "V3"), ("Mon4", "V1"), ("Mon4", "V2"), ("Mon4", "V3"),
    };

    /// <summary>Pet figure numbers 1 to 13 by folder and skin.</summary>
    private static readonly (string Folder, string Skin)[] PetPairs =
    {
        ("Pet1", "V1"), ("Pet3", "V1"), ("Pet3", "V2"), ("Pet3", "V3"), ("Pet4", "V1"), ("Pet5", "V1"), ("Pet5", "V2"),
        ("Pet5", "V3"), ("Pet2", "V1"), ("Pet2", "V2"), ("Pet2", "V3"), ("Pet2", "V4"), ("Pet2", "V5"),
    };

    /// <summary>
    /// Gives one case per figure and skin. EnemyPairs lists the three Mon4 skins twice, so Distinct
    /// brings its 25 pairs down to 22; with 3 heroes and 13 pets that makes 38 cases. Heroes pass a
    /// null skin, which skips the skin lookup in the test.
    /// </summary>
    public static IEnumerable<object[]> Figures()
    {
        yield return new object[] { "Hero/Hero0", null!, HeroAnims };
        yield return new object[] { "Hero/Hero1", null!, HeroAnims };
        yield return new object[] { "Hero/boy/M", null!, HeroAnims };
        foreach (var (f, s) in EnemyPairs.Distinct()) yield return new object[] { "Monster/" + f, s, EnemyAnims };
        foreach (var (f, s) in PetPairs) yield return new object[] { "Pet/" + f + "/P", s, PetAnims };
    }

    [Theory]
    [MemberData(nameof(Figures))]
    public void Every_figure_the_battle_asks_for_has_its_skin_and_animations_and_draws(string path, string? skin, string[] anims)
    {
        var data = FigureRegistry.Get(path);
        Assert.NotNull(data);
        if (skin is not null) Assert.Contains(skin, data!.Skins.Keys);
        foreach (var a in anims) Assert.NotNull(data!.FindAnimation(a));

        var f = new Node("f").AddComponent(new Figure { InitialSkin = skin, MixDuration = 0 });
        Assert.True(f.SetData(path));
        Assert.Equal(skin, f.Skin);
        foreach (var a in anims)
        {
            Assert.True(f.SetAnimation(0, a, false));
            f.Advance(0.2f);
            var list = new DrawList();
            // The bounds are far larger than a figure, so no part should be lost for lying outside
            // them.
            f.Draw(list, Affine.Identity, new RectF(-1000, -1000, 2000, 2000), 1f);
            // One part is not enough: a figure that drew nothing but its shadow, for example,
            // would fail here.
            Assert.True(list.Items.Count >= 2, path + " " + a + " drew " + list.Items.Count + " parts");
            Assert.All(list.Items, i => Assert.True(SpriteRegistry.Has(i.Sprite!)));
        }
    }

    [Fact]
    public void Every_sprite_any_registered_figure_can_show_is_defined()
    {
        // Without this check the loops below would pass on an empty registry.
        Assert.NotEmpty(FigureRegistry.Paths);
        foreach (var path in FigureRegistry.Paths)
            foreach (var sprite in FigureRegistry.Get(path)!.SpriteNames())
                Assert.True(SpriteRegistry.Has(sprite), path + " shows the undefined sprite " + sprite);
    }

    [Fact]
    public void Mon0_alone_has_a_fourth_skin_and_the_others_three()
    {
        for (int i = 0; i <= 6; i++)
        {
            var d = FigureRegistry.Get("Monster/Mon" + i)!;
            var expected = i == 0 ? new[] { "V1", "V2", "V3", "V4" } : new[] { "V1", "V2", "V3" };
            // Keys are sorted because their order in the dictionary is not under test. Comparing
            // whole sequences also rejects a surplus skin, not just a missing one.
            Assert.Equal(expected, d.Skins.Keys.OrderBy(k => k));
        }
        foreach (var f in new[] { "Pet1", "Pet2", "Pet3", "Pet4", "Pet5" })
            Assert.Equal(new[] { "V1", "V2", "V3", "V4", "V5" }, FigureRegistry.Get("Pet/" + f + "/P")!.Skins.Keys.OrderBy(k => k));
    }

    [Fact]
    public void Skins_of_one_figure_are_coloured_differently()
    {
        var folders = Enumerable.Range(0, 7).Select(i => "Monster/Mon" + i)
            .Concat(new[] { "Pet1", "Pet2", "Pet3", "Pet4", "Pet5" }.Select(f => "Pet/" + f + "/P"));
        foreach (var path in folders)
        {
            var d = FigureRegistry.Get(path)!;
            var means = d.Skins.Keys.ToDictionary(s => s, s => MeanColour(d, s));
            // The ordinal comparison keeps each pair of skins once and drops a skin paired with
            // itself: of the 9 combinations of three skins, 3 are checked. The distance is in
            // colour channel units, so a shift of 7 in all three channels (about 12.1) passes and
            // a shift of 6 (about 10.4) fails.
            foreach (var a in means)
                foreach (var b in means)
                    if (string.CompareOrdinal(a.Key, b.Key) < 0)
                        Assert.True(Vector3.Distance(a.Value, b.Value) > 12, $"{path}: {a.Key} and {b.Key} look alike");
        }
    }

    [Fact]
    public void Pets_of_one_skeleton_differ_in_shape_not_only_in_colour()
    {
        // a skin's own features (wing ears, a crown, a second tail...) change the outline of its parts; a skin
        // that only recolours leaves every part's outline as it was
        foreach (var group in PetArt.Figures.GroupBy(f => f.Folder).Where(g => g.Count() > 1))
        {
            // Only folders shared by several pet numbers get here; a folder with one number has
            // nothing to be told apart from.
            var d = FigureRegistry.Get(PetArt.FigurePath(group.Key))!;
            foreach (var a in group)
                foreach (var b in group)
                    if (string.CompareOrdinal(a.Skin, b.Skin) < 0)
                    {
                        // Counts pixels over all slots together, so one clearly different part is
                        // enough to pass the limit of 40.
                        int differ = OutlineDifference(d, a.Skin, b.Skin);
                        Assert.True(differ > 40, $"{group.Key}: {a.Skin} and {b.Skin} differ only in colour ({differ} pixels)");
                    }
        }
        // the measure itself: the chick's skins only recolour it
        Assert.Equal(0, OutlineDifference(FigureRegistry.Get(PetArt.FigurePath("Pet1"))!, "V1", "V2"));
    }

    /// <summary>Pixels, over every slot, that are covered under one skin and not under the other.</summary>
    private static int OutlineDifference(FigureData d, string a, string b)
    {
        int n = 0;
        for (int slot = 0; slot < d.Slots.Count; slot++)
        {
            var pa = Sprite(d.Skins[a].SpriteOf(slot));
            var pb = Sprite(d.Skins[b].SpriteOf(slot));
            // The larger width and height are used so that the overhang of the bigger sprite
            // counts too. Sprites are compared from their top left corners: 10 and 12 pixels wide
            // gives 12 columns, the last two of which can be covered in one sprite only. A slot
            // empty under both skins gives 0 by 0 and adds nothing.
            int w = Math.Max(pa?.Width ?? 0, pb?.Width ?? 0), h = Math.Max(pa?.Height ?? 0, pb?.Height ?? 0);
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                    if (Covered(pa, x, y) != Covered(pb, x, y)) n++;
        }
        return n;

        static PixelCanvas? Sprite(string? name) => name is null ? null : SpriteRegistry.Get(name)!.Pixels;
        // A missing sprite and a position outside the canvas both count as not covered, and the
        // range is tested before Get is called. Alpha 128 splits soft edge pixels into covered and
        // clear, so colour has no influence.
        static bool Covered(PixelCanvas? c, int x, int y) => c is not null && x < c.Width && y < c.Height && c.Get(x, y).A >= 128;
    }

    /// <summary>Mean colour of the figure's opaque pixels under a skin, drawn at rest.</summary>
    private static Vector3 MeanColour(FigureData d, string skin)
    {
        // No animation is set, so the skins are compared in the same pose and differ only in what
        // they paint.
        var f = new Node("f").AddComponent(new Figure(d, skin) { MixDuration = 0 });
        f.Initialize();
        var list = new DrawList();
        // Puts the figure's origin at x 100, y 180 of the 200 by 200 canvas, which leaves most of
        // the height for the body above its feet.
        f.Draw(list, new Affine(1, 1, 100, 180), new RectF(0, 0, 200, 200), 1f);
        var c = new PixelCanvas(200, 200);
        SpriteRaster.Render(list.Items, c, Affine.Identity);
        var sum = Vector3.Zero;
        int n = 0;
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
            {
                var p = c.Get(x, y);
                // Leaves out empty canvas and translucent pixels, whose colour would pull the
                // means of different skins together.
                if (p.A < 250) continue;
                sum += new Vector3(p.R, p.G, p.B);
                n++;
            }
        // Must stay ahead of the division: it guarantees a non-zero count and refuses a mean taken
        // from a handful of pixels.
        Assert.True(n > 200);
        return sum / n;
    }

    [Theory]
    [InlineData("Hero/Hero0", "weapon")]
    [InlineData("Hero/Hero1", "weapon")]
    [InlineData("Monster/Mon3", "head")]
    [InlineData("Pet/Pet2/P", "head")]
    public void Figures_face_right_and_mirror_to_face_left(string path, string ahead)
    {
        var f = new Node("f").AddComponent(new Figure { MixDuration = 0 });
        f.SetData(path);
        var part = Part(f, ahead);
        // X + W / 2 is the middle of the part. The origin is at x 0, so the weapon or head has to
        // sit more than 4 units to the right of it.
        Assert.True(part.X + part.W / 2 > 4, $"{path}: {ahead} at {part}");
        f.FlipX = true;
        var mirrored = Part(f, ahead);
        // Mirroring about x 0 swaps the edges: a part from 10 to 30 ends up from -30 to -10, so
        // its new X is the old right edge negated. The comparison is to two decimals.
        Assert.Equal(-part.Right, mirrored.X, 2);
    }

    private static RectF Part(Figure f, string slot)
    {
        var list = new DrawList();
        f.Draw(list, Affine.Identity, new RectF(-1000, -1000, 2000, 2000), 1f);
        // Sprite names end in the slot, as in "Figures/Hero0/V1/head". The leading slash stops a
        // longer name with the same ending from matching, and Single fails if the slot is drawn
        // twice or not at all.
        return list.Items.Single(i => i.Sprite!.EndsWith("/" + slot)).Bounds;
    }

    [Fact]
    public void Figures_stand_on_their_feet_at_a_readable_size()
    {
        // Each entry gives a figure with the least and greatest height allowed, in pixels at scale
        // 1.
        foreach (var (path, min, max) in new[] { ("Hero/Hero0", 105f, 135f), ("Hero/Hero1", 105f, 135f), ("Monster/Mon0", 40f, 90f),
            ("Monster/Mon2", 90f, 140f), ("Monster/Mon4", 100f, 160f), ("Monster/Mon6", 100f, 160f), ("Pet/Pet1/P", 30f, 70f) })
        {
            var f = new Node("f").AddComponent(new Figure { MixDuration = 0 });
            f.SetData(path);
            var list = new DrawList();
            f.Draw(list, new Affine(1, 1, 150, 250), new RectF(0, 0, 300, 300), 1f);
            var c = new PixelCanvas(300, 300);
            // The shadow is left out because it lies around the feet and would falsify the lower
            // edge.
            SpriteRaster.Render(list.Items.Where(i => !i.Sprite!.Contains("shadow")), c, Affine.Identity);
            // Starts with the edges reversed so that the first painted pixel sets both. Had
            // nothing been painted, bottom would end at -250 and fail the check on the feet.
            float top = 300, bottom = 0;
            for (int y = 0; y < 300; y++)
                for (int x = 0; x < 300; x++)
                    if (c.Get(x, y).A > 128) { top = MathF.Min(top, y); bottom = MathF.Max(bottom, y + 1); }
            // Makes both edges relative to the ground line at y 250. Painted rows 130 to 249 give
            // top -120 and bottom 0, a height of 120, which fits a hero's range of 105 to 135.
            // Bottom uses y + 1, so it is the edge below the last painted row.
            top -= 250; bottom -= 250;
            Assert.True(bottom is > -3f and < 4f, $"{path} stands at {bottom}");
            Assert.True(bottom - top >= min && bottom - top <= max, $"{path} is {bottom - top} tall");
        }
    }

    [Fact]
    public void Pet_pictures_are_square_and_painted()
    {
        for (int n = 1; n <= 13; n++)
            foreach (var name in new[] { "Pet/icon_" + n, "Pet/Head/" + n })
            {
                var d = SpriteRegistry.Get(name);
                Assert.NotNull(d);
                Assert.Equal(d!.Width, d.Height);
                Assert.Equal(255, d.Pixels.Get(d.Width / 2, d.Height / 2).A);
                Assert.Equal(0, d.Pixels.Get(0, 0).A); // a round badge: the corners stay clear
            }
    }

    [Fact]
    public void Every_pet_picture_stands_on_a_badge_whose_hue_is_apart_from_the_pets()
    {
        // Picture numbers start at 1 and the array at 0, so picture n belongs to Figures[n - 1].
        for (int n = 1; n <= PetArt.Figures.Length; n++)
        {
            // The pet drawn alone: the mean colour of what it paints.
            var (folder, skin) = PetArt.Figures[n - 1];
            var f = new Node("pet").AddComponent(new Figure { InitialSkin = skin, MixDuration = 0 });
            f.SetData(FigureRegistry.Get(PetArt.FigurePath(folder)));
            f.SetAnimation(0, "Idle", true);
            var list = new DrawList();
            f.Draw(list, Affine.Identity, new RectF(-500, -500, 1000, 1000), 1f);
            var alone = new PixelCanvas(200, 200);
            // The shared shadow sprite is dropped so that its colour does not enter the pet's
            // mean.
            SpriteRaster.Render(list.Items.Where(i => i.Sprite != CommonArt.Shadow), alone, new Affine(1, 1, 100, 150));
            var pet = PetArt.MeanColour(alone);
            // The badge just inside its upper rim, above the pet.
            var badge = SpriteRegistry.Get("Pet/Head/" + n)!.Pixels.Get(48, 9);
            // A pet with saturation below 0.15 is close to grey, where hue means little, so its
            // badge may have any hue.
            if (PetArt.Saturation(pet) >= 0.15f)
                Assert.True(PetArt.HueApart(badge, pet) >= 40, $"pet {n} ({pet}) on a badge of its own hue ({badge})");
        }
    }

    [Fact]
    public void Backgrounds_have_their_layers_and_repeat_left_to_right()
    {
        for (int n = 1; n <= 3; n++)
        {
            var name = "Map/bg_" + n;
            // Checks five pictures per background: the whole one and its four layers. They must
            // share one size.
            foreach (var sprite in new[] { name }.Concat(new[] { "sky", "far", "mid", "ground" }.Select(l => name + "/" + l)))
            {
                var d = SpriteRegistry.Get(sprite);
                Assert.NotNull(d);
                Assert.Equal(720, d!.Width);
                Assert.Equal(600, d.Height);
            }
            var px = SpriteRegistry.Get(name)!.Pixels;
            // the seam between the right edge and the left edge is no sharper than a cut inside the picture
            float seam = ColumnStep(px, px.Width - 1, 0), inside = 0;
            foreach (int x in new[] { 100, 250, 360, 500, 640 }) inside = MathF.Max(inside, ColumnStep(px, x, x + 1));
            // The limit scales with the sharpest of the five inner cuts: an inner step of 4 allows
            // a seam of 8. The added 2 leaves some tolerance when the picture is flat and the
            // inner steps are near 0.
            Assert.True(seam <= inside * 1.5f + 2, $"{name}: seam {seam} against {inside}");
            // the sky is opaque, the parallax layers above the ground are partly clear
            Assert.Equal(255, px.Get(5, 5).A);
            Assert.Equal(0, SpriteRegistry.Get(name + "/ground")!.Pixels.Get(5, 5).A);
            // Row 590 is near the bottom of the 600 rows. With the clear pixel at row 5 this shows
            // that the ground layer fills only the lower part of its picture.
            Assert.Equal(255, SpriteRegistry.Get(name + "/ground")!.Pixels.Get(5, 590).A);
        }
    }

    private static float ColumnStep(PixelCanvas c, int a, int b)
    {
        // Adds up the red, green and blue differences between two columns and averages them over
        // the rows, so the result does not depend on the height. Identical columns give 0; alpha
        // is ignored.
        float sum = 0;
        for (int y = 0; y < c.Height; y++)
        {
            var p = c.Get(a, y);
            var q = c.Get(b, y);
            sum += Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B);
        }
        return sum / c.Height;
    }

    [Theory]
    [InlineData("Skill/0", false)]
    [InlineData("Skill/1", false)]
    [InlineData("Skill/Buff_yun", true)]
    public void Effect_templates_play_once_or_keep_looping(string path, bool loops)
    {
        var scene = new Scene(720, 1280);
        var holder = scene.Root.AddChild(new Node("holder"));
        var fx = TemplateRegistry.Instantiate(path, holder);
        Assert.NotNull(fx);
        var anims = fx!.Find("Anims")!.GetComponent<Figure>();
        Assert.NotNull(anims);
        Assert.Equal("play", anims!.CurrentAnimation);
        var list = new DrawList();
        // Built before the first step, so the effect must already show something at the moment it
        // is created.
        DrawListBuilder.Build(scene, list);
        Assert.NotEmpty(list.Items);
        bool ended = false;
        // Subscribed before the scene is stepped, or a short effect could finish unnoticed.
        anims.Complete += (_, _) => ended = true;
        // Sixty steps of 1/60 make one second. A one-shot effect must raise Complete within it,
        // and the looping one must not.
        for (int i = 0; i < 60; i++) scene.Step(1f / 60f);
        Assert.Equal(!loops, ended);
        Assert.Equal("play", anims.CurrentAnimation);
        // After its end a one-shot effect stays on "play" near its last frame and does not rewind.
        if (!loops) Assert.True(anims.NormalizedTime >= 0.95f);
    }

    [Fact]
    public void Init_is_idempotent()
    {
        var hero = FigureRegistry.Get("Hero/Hero0");
        var head = SpriteRegistry.Get("Figures/Hero0/V1/head");
        BattleArt.Init();
        // Same compares references, so an equal figure built anew by the second Init would fail.
        Assert.Same(hero, FigureRegistry.Get("Hero/Hero0"));
        Assert.Same(head, SpriteRegistry.Get("Figures/Hero0/V1/head"));
    }

    [Fact]
    public void A_busy_battle_draws_few_quads_per_figure()
    {
        // a hero, three pets and seven enemies
        var scene = new Scene(720, 1280);
        var figures = new List<Figure>();
        void Add(string path, string? skin, string anim)
        {
            var n = scene.Root.AddChild(new Node(path));
            var f = n.AddComponent(new Figure { InitialSkin = skin });
            f.SetData(path);
            f.SetAnimation(0, anim, true);
            figures.Add(f);
        }
        Add("Hero/Hero0", null, "move");
        foreach (var p in new[] { "Pet1", "Pet2", "Pet5" }) Add("Pet/" + p + "/P", "V1", "Walk");
        for (int i = 0; i < 7; i++) Add("Monster/Mon" + i, "V1", "Walk");
        // Some steps are taken first so that the figures are counted in motion, not in their
        // starting pose.
        for (int i = 0; i < 10; i++) scene.Step(1f / 60f);
        var list = new DrawList();
        DrawListBuilder.Build(scene, list);
        // The 11 figures are 1 hero, 3 pets and 7 enemies. Only the total is limited, to between
        // 33 and 220 quads, so one costly figure can be offset by simpler ones.
        Assert.InRange(list.Items.Count, 11 * 3, 11 * 20);
    }
}
