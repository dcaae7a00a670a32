/*
 * Opens the hero attribute view and prints the front node after each of eight short runs,
 * asserting nothing.
 */
namespace Yunlan.Game.Tests;
public sealed class ZzDebug
{
    [Fact]
    public void Dump()
    {
        var host = LayoutTests.Game(true);
        LayoutTests.Open(host, ReachableScreens.Row("UI/Hero/HeroAttributeView"));
        for (int s = 0; s < 8; s++)
        {
            host.Run(1, 1f / 15);
            var front = LayoutCheck.Front(host);
            Console.WriteLine("t=" + s + " front " + (front is null ? "-" : Pointer.PathOf(front)));
            // Lines under the attribute view itself are skipped, so what prints belongs to other
            // nodes.
            foreach (var l in LayoutCheck.SeenLines(host, front)) if (!Pointer.PathOf(l.Node).Contains("/HeroAttributeView/")) Console.WriteLine("  " + l + " " + l.Box);
        }
    }
}
