using System.Numerics;
using Yunlan.Engine;
using Yunlan.Engine.Hosting;

namespace Yunlan.Game.Tests;

/// <summary>
/// Presses nodes the way a mouse does: a hit test at the node's centre through the engine's input routing, then
/// the pointer goes down and up there. A press whose point lands on another node (a panel, a veil, a bar lying over
/// the button) fails and names what covers it, so a screen test sees what the player sees.
/// </summary>
internal static class Pointer
{
    /// <summary>The centre of the node on the canvas.</summary>
    public static Vector2 Centre(Node n)
    {
        var r = n.CanvasRect;
        return new Vector2(r.X + r.W / 2, r.Y + r.H / 2);
    }

    /// <summary>The node a press at the centre of <paramref name="n"/> would reach, or null.</summary>
    public static Node? HitAt(GameHost host, Node n) => host.Scene.Input.HitTest(Centre(n));

    /// <summary>True when a press at the node's centre reaches the node itself or one of its parts.</summary>
    public static bool Reaches(GameHost host, Node n, out Node? hit)
    {
        hit = HitAt(host, n);
        return hit is not null && (hit == n || IsInside(hit, n));
    }

    /// <summary>Why a press on the node fails, or null when it reaches the node.</summary>
    public static string? Blocked(GameHost host, Node n)
    {
        if (!n.ActiveInHierarchy) return PathOf(n) + " is not shown";
        if (Reaches(host, n, out var hit)) return null;
        return hit is null ? PathOf(n) + " takes no press at its centre" : PathOf(n) + " is covered by " + PathOf(hit);
    }

    /// <summary>Presses the node through the pointer (failing when something covers it) and steps one frame.</summary>
    public static void Press(this HeadlessHost host, Node n)
    {
        PressOnly(host, n);
        host.Frame();
    }

    /// <summary>The same for the node at the path.</summary>
    public static void Press(this HeadlessHost host, string path) => host.Press(host.Get(path));

    /// <summary>Presses the node through the pointer without stepping (the window tests step their own host).</summary>
    public static void PressOnly(GameHost host, Node n)
    {
        var why = Blocked(host, n);
        if (why is not null) throw new PressBlockedException(why);
        var c = Centre(n);
        host.PointerDown(c);
        host.PointerUp(c);
    }

    /// <summary>
    /// A point of the node's rectangle where a press reaches the node itself (a full-screen closing area lies under
    /// its panel at the centre but takes the press around it), or null.
    /// </summary>
    public static Vector2? OpenPoint(GameHost host, Node n)
    {
        var r = n.CanvasRect;
        for (int iy = 1; iy < 16; iy++)
            for (int ix = 1; ix < 8; ix++)
            {
                var p = new Vector2(r.X + r.W * ix / 8, r.Y + r.H * iy / 16);
                var hit = host.Scene.Input.HitTest(p);
                if (hit is not null && (hit == n || IsInside(hit, n))) return p;
            }
        return null;
    }

    /// <summary>Presses the node at a point where the press reaches it (see <see cref="OpenPoint"/>); false when none.</summary>
    public static bool PressAnywhere(this HeadlessHost host, Node n)
    {
        var p = OpenPoint(host, n);
        if (p is null) return false;
        host.PointerDown(p.Value);
        host.PointerUp(p.Value);
        host.Frame();
        return true;
    }

    public static bool IsInside(Node n, Node ancestor)
    {
        for (var c = n.Parent; c is not null; c = c.Parent) if (c == ancestor) return true;
        return false;
    }

    /// <summary>The node's path from the layer mask, for messages.</summary>
    public static string PathOf(Node n)
    {
        var parts = new List<string>();
        for (var c = n; c is not null && c.Parent is not null; c = c.Parent) parts.Add(c.Name);
        parts.Reverse();
        return string.Join("/", parts);
    }
}

/// <summary>A press that would not reach its node.</summary>
internal sealed class PressBlockedException(string message) : Exception(message);
