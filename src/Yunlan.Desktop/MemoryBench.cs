using System.Diagnostics;
using System.Globalization;
using Yunlan.Game.Core;

namespace Yunlan.Desktop;

/// <summary>
/// --memory-bench [SECONDS]: starts a new game by pressing its button (as the idle benchmark does) and prints the
/// resident memory and the managed heap after 1, 10, 30 and 60 seconds of play and then every minute, up to
/// SECONDS (default 120), then exits. The window runs at the display's pace, as in play.
/// </summary>
internal sealed class MemoryBench
{
    private const double GiveUpSeconds = 30;
    private readonly TextWriter _out;
    private readonly double _until;
    private readonly Stopwatch _wall = Stopwatch.StartNew();
    private Stopwatch? _play;
    private int _next;
    private readonly List<double> _marks = new();

    public MemoryBench(TextWriter output, int seconds)
    {
        _out = output;
        _until = seconds;
        foreach (var s in new double[] { 1, 10, 30, 60 }) if (s < seconds) _marks.Add(s);
        for (double s = 120; s < seconds; s += 60) _marks.Add(s);
        _marks.Add(seconds);
    }

    public void OnFramePresented(YunlanGame game)
    {
        if (_play is null)
        {
            if (IdleBench.Press(game, IdleBench.NewGameButton)) _play = Stopwatch.StartNew();
            else if (_wall.Elapsed.TotalSeconds > GiveUpSeconds) { _out.WriteLine("memory-bench: the login buttons never appeared"); game.Exit(); }
            return;
        }
        if (GameModRb.gameState != GameState.Running) IdleBench.Press(game, IdleBench.ReplaceYes);
        double t = _play.Elapsed.TotalSeconds;
        if (_next >= _marks.Count || t < _marks[_next]) return;
        using var self = Process.GetCurrentProcess();
        _out.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"memory-bench: after {_marks[_next],4:0} s of play: resident {self.WorkingSet64 / 1048576.0:0.0} MiB, managed heap {GC.GetTotalMemory(false) / 1048576.0:0.0} MiB ({GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0:0.0} MiB committed)"));
        _next++;
        if (_next >= _marks.Count || t >= _until) game.Exit();
    }
}
