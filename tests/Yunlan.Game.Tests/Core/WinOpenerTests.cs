/*
 * Checks how WinOpener finds, shows, reuses and forgets windows by their template path. Each test
 * starts with SaveGame.Launch, since windows live under the static Main.Ist and their templates
 * come from registered providers. Closing a window only hides it, so the next Open returns the
 * same instance, while a destroyed window or a new game leads to a new one.
 */
using System.Reflection;
using Yunlan.Engine;
using Yunlan.Engine.Templates;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Tests;

public class WinOpenerTests
{
    [Fact]
    public void A_window_path_that_nothing_registers_fails_loudly()
    {
        SaveGame.Launch();
        var e = Assert.Throws<InvalidOperationException>(() => WinOpener.Open<Component>("UI/Nowhere/LostView"));
        Assert.Contains("UI/Nowhere/LostView", e.Message);
        // The failed call must not leave an empty node behind in the window layer.
        Assert.Null(Main.Ist.winLayer.Child("LostView"));
    }

    /// <summary>Every window class that names its template path is registered by some provider.</summary>
    [Fact]
    public void Every_window_path_of_the_game_has_a_template_from_its_provider()
    {
        SaveGame.Launch();
        // Takes the constant PATH of every component class. IsLiteral is needed because
        // GetRawConstantValue works for const fields only, so a static readonly PATH is not
        // covered.
        var paths = typeof(WinOpener).Assembly.GetTypes()
            .Where(t => typeof(Component).IsAssignableFrom(t))
            .Select(t => t.GetField("PATH", BindingFlags.Public | BindingFlags.Static))
            .Where(f => f is { IsLiteral: true } && f.FieldType == typeof(string))
            .Select(f => (string)f!.GetRawConstantValue()!)
            .Where(p => p.StartsWith("UI/", StringComparison.Ordinal))
            .ToList();
        // Without a lower bound the test would also pass if the search found nothing.
        Assert.True(paths.Count >= 30, "found only " + paths.Count + " window paths");
        var missing = paths.Where(p => !TemplateRegistry.Ensure(p)).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void A_window_is_made_once_brought_to_the_front_and_made_anew_when_gone()
    {
        var g = SaveGame.Launch().NewGame();
        var bag = WinOpener.Open<EquipList>(EquipList.PATH)!;
        var skills = WinOpener.Open<SkillView>(SkillView.PATH)!;
        // The last child of the layer is the one in front.
        Assert.Same(skills.Node, Main.Ist.winLayer.Children[^1]);

        WinOpener.Close(EquipList.PATH);
        Assert.False(WinOpener.IsShown(EquipList.PATH));
        // Reopening shows the hidden instance again and moves it to the front, without adding a
        // second node of that name.
        Assert.Same(bag, WinOpener.Open<EquipList>(EquipList.PATH));
        Assert.True(bag.Node.ActiveSelf);
        Assert.Same(bag.Node, Main.Ist.winLayer.Children[^1]);
        Assert.Single(Main.Ist.winLayer.Children, n => n.Name == bag.Node.Name);

        // After the destruction and one frame, Get must answer null and not the dead window; the
        // next Open then builds another and Ist points to it.
        bag.Node.Destroy();
        g.Host.Frame();
        Assert.Null(WinOpener.Get<EquipList>(EquipList.PATH));
        var again = WinOpener.Open<EquipList>(EquipList.PATH)!;
        Assert.NotSame(bag, again);
        Assert.Same(again, EquipList.Ist);
    }

    [Fact]
    public void A_new_game_forgets_the_windows_of_the_last_one()
    {
        SaveGame.Launch().NewGame();
        var first = WinOpener.Open<SkillView>(SkillView.PATH);
        Assert.NotNull(first);
        SaveGame.Launch().NewGame();
        Assert.Null(WinOpener.Get<SkillView>(SkillView.PATH));
        Assert.NotSame(first, WinOpener.Open<SkillView>(SkillView.PATH));
    }
}
