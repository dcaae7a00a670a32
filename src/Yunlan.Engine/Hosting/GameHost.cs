using System.Numerics;
using Yunlan.Engine.Rendering;

namespace Yunlan.Engine.Hosting;

/// <summary>What the game gives a host: how to build its scene.</summary>
public interface IGameEntry
{
    /// <summary>Builds the scene's starting tree (its scene component, layers) under the scene root.</summary>
    void Start(Scene scene);
}

/// <summary>
/// The frame loop shared by the window and the headless host: one scene, one time step a frame, input queued by
/// the head, audio stepped, and the frame's draw list built on request.
/// </summary>
public class GameHost
{
    private readonly DrawList _draw = new();

    public GameHost() { Scene = new Scene(); }

    /// <summary>
    /// Raised by the head when the window loses the player's attention (true) and gets it back (false), so the game
    /// can pause what should not run unseen.
    /// </summary>
    public static event Action<bool>? Paused;

    /// <summary>Tells every listener of <see cref="Paused"/> that the window went to the background or came back.</summary>
    public static void NotifyPaused(bool paused) => Paused?.Invoke(paused);

    public Scene Scene { get; private set; }
    public long FrameCount => Scene.FrameCount;

    private IGameEntry? _entry;
    private static bool _restartAsked;

    public void Boot(IGameEntry entry)
    {
        _entry = entry;
        _restartAsked = false;
        entry.Start(Scene);
    }

    /// <summary>Replaces the scene with a new one (used when a host starts over).</summary>
    public void Reset() { Scene = new Scene(); }

    /// <summary>
    /// Asks the host that steps the game to start it over on a fresh scene once the current frame is done, as if
    /// the program had been launched again (the device seams stay).
    /// </summary>
    public static void RequestRestart() => _restartAsked = true;

    public void Step(float dt)
    {
        Scene.Step(dt);
        Device.Audio.Update(dt);
        if (_restartAsked)
        {
            _restartAsked = false;
            if (_entry is not null)
            {
                Reset();
                _entry.Start(Scene);
            }
        }
    }

    public DrawList BuildDrawList()
    {
        DrawListBuilder.Build(Scene, _draw);
        return _draw;
    }

    public void PointerDown(Vector2 canvas) => Scene.Input.PointerDown(canvas);
    public void PointerMove(Vector2 canvas) => Scene.Input.PointerMove(canvas);
    public void PointerUp(Vector2 canvas) => Scene.Input.PointerUp(canvas);
}
