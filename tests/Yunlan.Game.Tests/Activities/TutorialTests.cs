/*
 * Drives the first-game tutorial along two paths: by reporting steps straight to
 * StoryModel.GuideHelps, which moves the entry index without opening pages, and by pressing real
 * controls, whose hooks make the same reports. Entries 0 to 8 wait for a step while a hand points
 * at a control; entry 9 shows a panel that is pressed to end, which leaves the index at 10.
 * PressPointed and AssertDialogClear check the overlay's geometry, the latter against the buttons
 * WindowButtons finds. StoryModel is static state, so Dispose resets the game between tests.
 */
using System.Numerics;
using Yunlan.Engine;
using Yunlan.Engine.Hosting;
using Yunlan.Game.Activities;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Tests;

/// <summary>The first-game tutorial on a new game started through the login: its entries, its hooks, its overlay and its end.</summary>
public sealed class TutorialTests : IDisposable
{
    public const string Overlay = "mask/guideLayer/StoryHelps";

    public void Dispose() => GameStatics.ResetAll();

    private static StoryHelps Helps(HeadlessHost host) => host.Get(Overlay).GetComponent<StoryHelps>()!;

    /// <summary>
    /// An overlay node that was never created counts as not shown, because null compared with true
    /// is false.
    /// </summary>
    private static bool Shown(HeadlessHost host) => host.Find(Overlay)?.ActiveInHierarchy == true;

    private static Vector2 Centre(Node n) => Pointer.Centre(n);

    /// <summary>Presses the control the hand points at, after checking that a press at the fingertip reaches it.</summary>
    private static Node PressPointed(HeadlessHost host)
    {
        var h = Helps(host);
        Assert.True(h.guideHand.ActiveInHierarchy, "no hand at entry " + StoryModel.Ist.curIndex);
        var target = h.target!;
        // The centre of the hand's node is taken as the fingertip, and it must lie within half a
        // unit of the point TipOn gives for the target at the hand's angle.
        var tip = Centre(h.guideHand);
        Assert.True(Vector2.Distance(tip, StoryHelps.TipOn(target.CanvasRect, h.handDir.angle)) < 0.5f, "the hand is not on " + Pointer.PathOf(target));
        Assert.True(target.CanvasRect.Contains(tip));
        // The topmost node under the fingertip may be a child of the target, such as its label, so
        // a hit inside the target passes too. Anything else would mean that the hand, the dialog
        // or another window swallows the player's press.
        var hit = host.Scene.Input.HitTest(tip);
        Assert.True(hit == target || (hit is not null && Pointer.IsInside(hit, target)), "a press at the hand reaches " + (hit is null ? "nothing" : Pointer.PathOf(hit)));
        host.Press(target);
        // Two frames let the page that opened and the overlay settle before the caller looks at
        // the next entry.
        host.Frames(2);
        return target;
    }

    [Fact]
    public void A_new_game_shows_the_first_entry_with_the_hand_turned_down_onto_the_hero_button()
    {
        var host = PlayerGame.Start();
        host.Frame();
        Assert.True(Shown(host));
        var h = Helps(host);
        Assert.Equal(0, StoryModel.Ist.curIndex);
        Assert.Equal(180f, h.handDir.angle);
        Assert.StartsWith("欢迎来到云岚勇者录\n", h.msg.Text);
        Assert.Equal(342f, h.dialog.Position.Y);
        Assert.Equal("跳过引导 >>", h.skipLable.Text);
        Assert.Equal("点击屏蔽继续", h.conLable.Text);
        // The panel belongs to the closing entry. Were it active here, it would take the presses
        // meant for the controls.
        Assert.False(h.panel.ActiveSelf);
        Assert.Same(host.Get("mask/" + Data_Story.HeroBtn), h.target);
        // The hand and the dialog take no press: the bag button beside the hero button still opens the bag.
        host.Press("mask/" + ReachableScreens.BagBtn);
        Assert.True(host.IsShown("mask/winLayer/EquipList"));
        Assert.Equal(0, StoryModel.Ist.curIndex);
    }

    [Fact]
    public void The_hooks_move_through_entries_1_to_8_in_order_with_the_hand_turned_by_its_place_and_ignore_other_steps()
    {
        var host = PlayerGame.Start();
        var h = Helps(host);
        // Element i of the first array is the step that completes entry i; element i of the second
        // is the hand's angle once entry i + 1 is showing. Step numbers are not entry indexes: 5
        // and 9 do not occur, so step 6 completes entry 4.
        int[] steps = { 1, 2, 3, 4, 6, 7, 8, 10 };
        float[] angles = { 90, 0, 180, 90, 0, 180, 0, 0 };
        for (int i = 0; i < steps.Length; i++)
        {
            // A step of another entry, or the right step with another kind of report, changes nothing.
            StoryModel.GuideHelps(steps[i] == 4 ? 6 : 4, GUIDE_TYPE.start);
            // The right step with the wrong kind must leave the index at i, which the next line
            // checks for both false reports together.
            StoryModel.GuideHelps(steps[i], GUIDE_TYPE.none);
            Assert.Equal(i, StoryModel.Ist.curIndex);
            StoryModel.GuideHelps(steps[i], GUIDE_TYPE.start);
            Assert.Equal(i + 1, StoryModel.Ist.curIndex);
            Assert.Equal(angles[i], h.handDir.angle);
            Assert.Equal(Data_Story.Ist.data[i + 1].dialog, h.msg.Text);
            // Reports alone open no page, so an entry's control may not be there to point at; only
            // then may the hand be hidden.
            Assert.True(h.guideHand.ActiveSelf || h.target is null);
            Assert.False(h.panel.ActiveSelf);
        }
        // Step 11 completes entry 8. Entry 9 has no control to point at, so the panel replaces the
        // hand and the dialog moves to position 0.
        StoryModel.GuideHelps(11, GUIDE_TYPE.start);
        Assert.Equal(9, StoryModel.Ist.curIndex);
        Assert.True(h.panel.ActiveSelf);
        Assert.False(h.guideHand.ActiveSelf);
        Assert.Equal(0f, h.dialog.Position.Y);
    }

    [Fact]
    public void The_hero_page_opened_twice_during_the_first_entry_moves_on_once()
    {
        var host = PlayerGame.Start();
        host.Press("mask/" + ReachableScreens.HeroBtn);
        Assert.Equal(1, StoryModel.Ist.curIndex);
        host.Press("mask/" + Data_Story.HeroClose);
        // Opening the page reports step 1 again, but entry 1 waits for step 2, so the repeated
        // report is dropped.
        host.Press("mask/" + ReachableScreens.HeroBtn);
        Assert.Equal(1, StoryModel.Ist.curIndex);
        Assert.Equal("点击装备！", Helps(host).msg.Text);
    }

    [Fact]
    public void The_last_entry_ends_the_tutorial_and_a_report_past_it_does_nothing()
    {
        var host = PlayerGame.Start();
        // The nine steps complete entries 0 to 8 and leave the index at 9; the closing entry takes
        // no step but a press on the panel.
        foreach (var s in new[] { 1, 2, 3, 4, 6, 7, 8, 10, 11 }) StoryModel.GuideHelps(s, GUIDE_TYPE.start);
        var h = Helps(host);
        host.Frame();
        Assert.True(Shown(host));
        host.Press(h.panel);
        Assert.Equal(10, StoryModel.Ist.curIndex);
        Assert.False(Shown(host));

        int raised = 0;
        // Subscribed after the end, so the counter sees only what the late calls below raise.
        StoryModel.Ist.Event_LockGuide += () => raised++;
        StoryModel.GuideHelps(0, GUIDE_TYPE.endGuide);
        StoryModel.Ist.FinishStep(0);
        Assert.Equal(10, StoryModel.Ist.curIndex);
        // Asking for the next entry past the end gives null and must leave the index at 10 instead
        // of counting on.
        Assert.Null(StoryModel.Ist.NextStory());
        Assert.Equal(10, StoryModel.Ist.curIndex);
        Assert.Equal(0, raised);
        Assert.False(Shown(host));
    }

    [Fact]
    public void Skip_hides_the_overlay_for_good()
    {
        var host = PlayerGame.Start();
        var h = Helps(host);
        host.Press(h.skipBtn.Node);
        Assert.False(Shown(host));
        Assert.True(StoryModel.Ist.isSkip);
        host.Press("mask/" + ReachableScreens.HeroBtn);
        Assert.False(Shown(host));
        Assert.Equal(0, StoryModel.Ist.curIndex);
        // Step 1 is what entry 0 waits for, so this report would move an unskipped tutorial on.
        // StartGuide and LockGuide are then called directly, to show that the overlay's own entry
        // points respect the skip as well.
        StoryModel.GuideHelps(1, GUIDE_TYPE.start);
        h.StartGuide();
        h.LockGuide();
        Assert.False(Shown(host));
    }

    [Fact]
    public void A_loaded_game_never_shows_the_tutorial()
    {
        var g = SaveGame.Launch().NewGame().Play(2);
        // The save goes into g.Data, and the second launch starts from that data, so the game is
        // loaded as after a restart.
        SD.Ist.SaveGame(null);
        var again = SaveGame.Launch(g.Data);
        again.Host.Press(SaveGame.LoadBtn);
        again.Play(1);
        Assert.Equal(GameState.Running, GameModRb.gameState);
        // In a new game this press completes the first entry, which makes it the likeliest moment
        // for the overlay to turn up in a loaded one.
        again.Host.Press("mask/" + ReachableScreens.HeroBtn);
        again.Host.Frame();
        // The tutorial must not have started at all; a hidden overlay with a current story would
        // still react to hooks.
        Assert.Null(StoryModel.Ist.curStory);
        Assert.False(Shown(again.Host));
    }

    [Fact]
    public void The_whole_tutorial_is_walked_by_pressing_what_the_hand_points_at()
    {
        var host = PlayerGame.Start();
        host.Frame();
        var pressed = new List<string>();
        var angles = new List<float>();
        // The limit of 30 presses turns a stuck tutorial into a failed comparison below instead of
        // an endless loop. The walk stops at entry 9, where there is no hand to follow.
        for (int guard = 0; guard < 30 && StoryModel.Ist.curIndex < 9; guard++)
        {
            // Read before the press, since pressing moves the hand on; this keeps angles and
            // pressed in step with each other.
            angles.Add(Helps(host).handDir.angle);
            pressed.Add(PressPointed(host).Name);
            if (pressed.Count == 1) SceneShots.Save(host, "tutorial_hero_page");
            if (StoryModel.Ist.curIndex == 5 && !pressed.Contains("btnStren")) SceneShots.Save(host, "tutorial_forge");
        }
        // Eleven presses complete nine entries, so some entries lead the hand over more than one
        // control.
        Assert.Equal(new[] { "heroBtn", "equip1", "EquipItem", "btnOn", "closeBtn", "closeBtn", "forgeBtn", "btnStren", "closeBtn", "btn", "toggleBtn" }, pressed);
        Assert.Equal(new float[] { 180, 90, 90, 0, 180, 180, 90, 0, 180, 0, 0 }, angles);
        // What the presses did in the game: the weapon is on, strengthened once, the boss fought, the automatic challenge on.
        Assert.NotNull(EquipModRb.Ist.GetEquipUsed(1)?.equip);
        Assert.Equal(1, EquipModRb.Ist.GetEquipUsed(1)!.stren);
        Assert.True(MonModRb.Ist.autoToBoss);
        Assert.Equal(9, StoryModel.Ist.curIndex);
        var h = Helps(host);
        Assert.True(h.panel.ActiveInHierarchy);
        // The closing words fill their box: no empty rows above them.
        Assert.StartsWith("介绍就到这啦", h.msg.Text);
        Assert.True(h.dialog.Size.Y < 120, "the one-line closing box is " + h.dialog.Size.Y + " high");
        SceneShots.Save(host, "tutorial_end");
        host.Press(h.panel);
        Assert.False(Shown(host));
        Assert.Equal(10, StoryModel.Ist.curIndex);
        // The game goes on as before: the hero page opens, nothing of the tutorial comes back.
        host.Press("mask/" + ReachableScreens.HeroBtn);
        Assert.True(host.IsShown("mask/winLayer/HeroView"));
        Assert.False(Shown(host));
    }

    [Fact]
    public void The_dialog_steps_aside_when_its_height_would_hide_the_button_pointed_at()
    {
        var host = PlayerGame.Start();
        // Four reports bring the tutorial to entry 4, the one that points at the forge button,
        // without opening the pages before it.
        foreach (var s in new[] { 1, 2, 3, 4 }) StoryModel.GuideHelps(s, GUIDE_TYPE.start);
        host.Frames(2);
        var h = Helps(host);
        var forge = host.Get("mask/" + Data_Story.ForgeBtn);
        Assert.Same(forge, h.target);
        var d = h.dialog.CanvasRect;
        // Y grows downwards, so a dialog top greater than the button's bottom puts the whole
        // dialog below the button.
        Assert.True(d.Y > forge.CanvasRect.Bottom, "the dialog lies over the forge button");
        Assert.Equal(90f, h.handDir.angle);
    }

    /// <summary>Every button of an open window that a press reaches, with the part of it that is in sight.</summary>
    private static List<(string path, RectF seen)> WindowButtons(HeadlessHost host)
    {
        var found = new List<(string, RectF)>();
        // The clip is the area left visible by the clipping ancestors, or null when there are
        // none. A node's visible part is its own rectangle cut by that area.
        void Walk(Node n, RectF? clip)
        {
            // An inactive node hides its whole subtree, so its children are not visited.
            if (!n.ActiveSelf) return;
            var r = n.CanvasRect;
            var seen = clip is { } c ? Cut(r, c) : r;
            // The size limit below is 720 * 1280 / 2 = 460800 square units, half the canvas; a
            // larger button is taken for a veil.
            var b = n.GetComponent<Yunlan.Engine.Widgets.Button>();
            // A veil over the whole canvas that closes a tip lies under everything and is no button to keep clear.
            if (b is not null && b.Interactable && r.W * r.H < 720 * 1280 / 2 && seen.W > 0 && seen.H > 0)
            {
                // The press is tried at the centre of the visible part, not of the whole button,
                // whose centre may be scrolled out of sight. A button with something else on top
                // at that point is left out.
                var hit = host.Scene.Input.HitTest(new Vector2(seen.X + seen.W / 2, seen.Y + seen.H / 2));
                if (hit == n || (hit is not null && Pointer.IsInside(hit, n))) found.Add((Pointer.PathOf(n), seen));
            }
            // Only a clipping node narrows the area for its children. Its visible part is already
            // cut by the outer clips, so nested clips add up.
            var inner = n.ClipChildren ? seen : clip;
            foreach (var child in n.Children) Walk(child, inner);
        }
        foreach (var layer in new[] { "winLayer", "msgLayer", "tipLayer" }) Walk(host.Get("mask/" + layer), null);
        return found;
    }

    /// <summary>
    /// The overlap of two rectangles: (0, 0, 100, 100) and (80, 50, 100, 100) give (80, 50, 20,
    /// 50). Without an overlap the width or height is held at 0, which WindowButtons rejects.
    /// </summary>
    private static RectF Cut(RectF a, RectF b)
    {
        float x = MathF.Max(a.X, b.X), y = MathF.Max(a.Y, b.Y);
        return new RectF(x, y, MathF.Max(0, MathF.Min(a.Right, b.Right) - x), MathF.Max(0, MathF.Min(a.Bottom, b.Bottom) - y));
    }

    private static void AssertDialogClear(HeadlessHost host, string when)
    {
        var h = Helps(host);
        // A dialog that has stepped out of sight covers nothing, so that case passes.
        if (!h.dialog.ActiveInHierarchy) return;
        var d = h.dialog.CanvasRect;
        // Strict comparisons allow touching edges: a button ending at 300 is clear of a dialog
        // starting at 300.
        var covered = WindowButtons(host)
            .Where(b => b.seen.X < d.Right && b.seen.Right > d.X && b.seen.Y < d.Bottom && b.seen.Bottom > d.Y)
            .Select(b => b.path).ToList();
        Assert.True(covered.Count == 0, when + ": the dialog covers " + string.Join(", ", covered));
        // The control pointed at may lie outside the three layers WindowButtons walks, so it gets
        // a check of its own.
        if (h.target is { } t && h.guideHand.ActiveInHierarchy)
        {
            var r = t.CanvasRect;
            Assert.False(r.X < d.Right && r.Right > d.X && r.Y < d.Bottom && r.Bottom > d.Y, when + ": the dialog covers the control pointed at");
        }
        Assert.True(d.Y >= 0 && d.Bottom <= 1280, when + ": the dialog leaves the canvas");
    }

    [Fact]
    public void No_button_of_a_window_opened_during_the_tutorial_lies_under_its_dialog()
    {
        var host = PlayerGame.Start();
        host.Frame();
        var bag = host.Get("mask/" + ReachableScreens.BagBtn);
        for (int guard = 0; guard < 30 && StoryModel.Ist.curIndex < 9; guard++)
        {
            // Kept to show that the detour through the bag leaves the tutorial at the same entry.
            int entry = StoryModel.Ist.curIndex;
            AssertDialogClear(host, "entry " + entry);
            // The equipment bag, where the third main-line task sends a new player, opened from the bottom bar.
            if (!host.IsShown("mask/winLayer/EquipList") && Pointer.Blocked(host, bag) is null)
            {
                // Reached only when the bag is closed and nothing blocks its button; at entries
                // whose page covers the bottom bar the detour is left out.
                host.Press(bag);
                host.Frames(2);
                Assert.True(host.IsShown("mask/winLayer/EquipList"));
                AssertDialogClear(host, "entry " + entry + " with the bag open");
                host.Press("mask/winLayer/EquipList/closeBtn");
                host.Frames(2);
                Assert.Equal(entry, StoryModel.Ist.curIndex);
                // With the bag closed again the dialog is back in sight.
                Assert.True(Helps(host).dialog.ActiveInHierarchy, "entry " + entry + ": the dialog stays away after the bag closed");
            }
            // Pressed without the fingertip checks of PressPointed, as this test is about the
            // dialog's place.
            host.Press(Helps(host).target!);
            host.Frames(2);
        }
        Assert.Equal(9, StoryModel.Ist.curIndex);
    }
}
