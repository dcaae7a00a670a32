using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Yunlan.Game.Core;

namespace Yunlan.Desktop;

/// <summary>
/// The idle cost of the window: starts a new game the way a player does (a press on "新的游戏"), lets it settle,
/// then measures the CPU share of one core and the frame rate for a few seconds each in play, in the background
/// and minimised. The last two are forced, as a virtual display has no window manager to make them.
/// </summary>
internal sealed class IdleBench
{
    public const string NewGameButton = "mask/msgLayer/LoginView/btn/btn_new";
    public const string ReplaceYes = "mask/topLayer/Alert/yesBtn";
    private const double SettleSeconds = 3, MeasureSeconds = 5, GiveUpSeconds = 30;

    private static readonly WindowSight[] Sights = { WindowSight.Play, WindowSight.Background, WindowSight.Minimised };

    private readonly TextWriter _out;
    private readonly Stopwatch _wall = Stopwatch.StartNew();
    private readonly double[] _share = new double[Sights.Length];
    private int _phase = -2; // -2 waiting for the login, -1 settling, then one phase per sight
    private double _phaseStart;
    private TimeSpan _cpuStart;
    private int _frames;

    public IdleBench(TextWriter output) { _out = output; }

    public void OnFramePresented(YunlanGame game)
    {
        double now = _wall.Elapsed.TotalSeconds;
        if (_phase == -2)
        {
            if (Press(game, NewGameButton)) Next(game, now);
            else if (now > GiveUpSeconds) Fail(game, "the login buttons never appeared");
            return;
        }
        _frames++;
        if (_phase == -1)
        {
            // A save already in the folder: the new game asks first, and the benchmark says yes.
            if (GameModRb.gameState != GameState.Running) Press(game, ReplaceYes);
            if (now - _phaseStart < SettleSeconds) return;
            if (GameModRb.gameState != GameState.Running) { Fail(game, "no game started"); return; }
            Next(game, now);
            return;
        }
        double wall = now - _phaseStart;
        if (wall < MeasureSeconds) return;
        var cpu = (Process.GetCurrentProcess().TotalProcessorTime - _cpuStart).TotalSeconds;
        _share[_phase] = cpu / wall;
        _out.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"idle-bench: {Name(Sights[_phase])}: {_share[_phase] * 100:0.0}% of one core, {_frames / wall:0.0} frames per second over {wall:0.0} s"));
        if (_phase + 1 < Sights.Length) { Next(game, now); return; }
        double ratio = _share[0] > 0 ? _share[1] / _share[0] : 0;
        _out.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"idle-bench: background / play = {ratio:0.000} (goal < 0.1), minimised / play = {(_share[0] > 0 ? _share[2] / _share[0] : 0):0.000}"));
        game.ForcedSight = null;
        game.Exit();
    }

    /// <summary>Presses the button at its centre through the pointer, as a mouse would; false when it is not shown.</summary>
    internal static bool Press(YunlanGame game, string path)
    {
        var button = game.Host.Scene.Root.Find(path);
        if (button is not { ActiveInHierarchy: true }) return false;
        var r = button.CanvasRect;
        var centre = new Vector2(r.X + r.W / 2, r.Y + r.H / 2);
        game.Host.PointerDown(centre);
        game.Host.PointerUp(centre);
        return true;
    }

    private void Next(YunlanGame game, double now)
    {
        _phase++;
        _phaseStart = now;
        _frames = 0;
        _cpuStart = Process.GetCurrentProcess().TotalProcessorTime;
        game.ForcedSight = _phase >= 0 ? Sights[_phase] : WindowSight.Play;
    }

    private void Fail(YunlanGame game, string why)
    {
        _out.WriteLine("idle-bench: " + why);
        game.Exit();
    }

    private static string Name(WindowSight s) => s switch
    {
        WindowSight.Play => "in play",
        WindowSight.Background => "in the background",
        _ => "minimised",
    };
}
