/*
 * Turns the command line into one immutable set of options, or into null and a reason. Parse walks
 * the arguments from left to right, replacing the record with a changed copy for each option, so a
 * repeated option keeps its last value. Options that take a value move the index past it.
 * Combinations are checked only after the walk, which makes the order of options irrelevant.
 */
using System.Globalization;

namespace Yunlan.Desktop;

/// <summary>What the command line asked for.</summary>
internal sealed record DesktopOptions
{
    public const string Usage = "usage: yunlan [--data-dir DIR] [--screenshot FILE [--frames N]] [--bench] [--idle-bench] [--memory-bench [SECONDS]]";

    /// <summary>Write the canvas to this PNG after <see cref="Frames"/> frames and exit.</summary>
    public string? ScreenshotPath { get; init; }
    public int Frames { get; init; } = 10;
    /// <summary>
    /// Null when not given; the bench then skips its fights.
    /// </summary>
    public string? DataDir { get; init; }
    public bool Bench { get; init; }
    /// <summary>Start a new game, then print the CPU share of one core in play, in the background and minimised.</summary>
    public bool IdleBench { get; init; }
    /// <summary>Start a new game and print the resident memory over this many seconds of play (0: not asked).</summary>
    public int MemoryBench { get; init; }
    public bool Help { get; init; }

    /// <summary>Parses the arguments; null (with the reason) when they are not understood.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var o = new DesktopOptions();
        // Frames has a default, so its value alone cannot tell whether the option was given.
        bool framesGiven = false;
        for (int i = 0; i < args.Count; i++)
        {
            var a = args[i];
            // Advances the loop's own index, so the value is not read again as an option. A
            // missing or empty argument gives null and leaves the index alone.
            string? Value()
            {
                if (i + 1 >= args.Count || args[i + 1].Length == 0) return null;
                return args[++i];
            }
            switch (a)
            {
                case "--screenshot":
                    var file = Value();
                    if (file is null) { error = "--screenshot needs a file name"; return null; }
                    o = o with { ScreenshotPath = file };
                    break;
                case "--frames":
                    var n = Value();
                    // NumberStyles.None admits digits only: "+5", " 5" and numbers too large for
                    // an int fail to parse, while "0" parses and is caught by the last test.
                    if (n is null || !int.TryParse(n, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                    {
                        error = "--frames needs a whole number of at least 1";
                        return null;
                    }
                    o = o with { Frames = frames };
                    framesGiven = true;
                    break;
                case "--data-dir":
                    var dir = Value();
                    if (dir is null) { error = "--data-dir needs a folder"; return null; }
                    o = o with { DataDir = dir };
                    break;
                case "--bench":
                    o = o with { Bench = true };
                    break;
                case "--idle-bench":
                    o = o with { IdleBench = true };
                    break;
                case "--memory-bench":
                    int secs = 120;
                    // The number is optional, so the next argument is consumed only when it
                    // parses: "30" sets 30, while "--data-dir" leaves 120 and is handled on the
                    // next pass. Zero is refused because 0 in MemoryBench means not asked.
                    if (i + 1 < args.Count && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var given))
                    {
                        if (given < 1) { error = "--memory-bench needs at least 1 second"; return null; }
                        secs = given;
                        i++;
                    }
                    o = o with { MemoryBench = secs };
                    break;
                case "-h":
                case "--help":
                    // Does not end the walk, so a bad option after it still gives an error.
                    o = o with { Help = true };
                    break;
                default:
                    error = "unknown option " + a;
                    return null;
            }
        }
        if (framesGiven && o.ScreenshotPath is null) { error = "--frames only goes with --screenshot"; return null; }
        if (o.Bench && o.ScreenshotPath is not null) { error = "--bench and --screenshot do not go together"; return null; }
        if (o.IdleBench && (o.Bench || o.ScreenshotPath is not null)) { error = "--idle-bench goes alone"; return null; }
        // Also catches --idle-bench with --memory-bench, which the check before lets through.
        // --data-dir is in none of these checks and goes with any mode.
        if (o.MemoryBench > 0 && (o.Bench || o.IdleBench || o.ScreenshotPath is not null)) { error = "--memory-bench goes alone"; return null; }
        return o;
    }
}
