using Yunlan.Engine.Hosting;
using Yunlan.Game.Online;

namespace Yunlan.Game.Core;

/// <summary>
/// The scene component: the anchor of the interface layers. It prepares the screen when the scene starts, runs
/// the start-up sequence before the first frame and, every frame, pumps the toast queue and then the scheduler.
/// The head calls <see cref="OnApplicationPause"/> when the window loses or regains focus.
/// </summary>
public sealed class Main : Component
{
    public static Main Ist = null!;

    static Main() { GameStatics.Track(ResetStatics); }

    // The scene of the last game is gone; nothing may reach it through the old component.
    private static void ResetStatics() { Ist = null!; }

    public Node maskTransform = null!;
    public Node sceneLayer = null!, menuLayer = null!, winLayer = null!, menuTopLayer = null!,
        msgLayer = null!, tipLayer = null!, guideLayer = null!, topLayer = null!;
    /// <summary>The node under which unit figures are drawn (inside the scene layer).</summary>
    public Node roleCamera = null!;

    /// <summary>Names of the layers, back to front.</summary>
    public static readonly string[] LayerNames = { "sceneLayer", "menuLayer", "winLayer", "menuTopLayer", "msgLayer", "tipLayer", "guideLayer", "topLayer" };

    /// <summary>Builds the scene template: a background, the mask and its eight layers, and this component.</summary>
    public static Main BuildScene(Scene scene)
    {
        var root = scene.Root;
        var bg = root.AddChild(new Node("bg")).Stretch();
        bg.AddComponent(new Image { Color = Style.Background, RaycastTarget = false });
        var mask = root.AddChild(new Node("mask")).Stretch();
        var layers = new Node[LayerNames.Length];
        for (int i = 0; i < LayerNames.Length; i++)
            layers[i] = mask.AddChild(new Node(LayerNames[i])).Stretch();
        var main = new Main
        {
            maskTransform = mask,
            sceneLayer = layers[0], menuLayer = layers[1], winLayer = layers[2], menuTopLayer = layers[3],
            msgLayer = layers[4], tipLayer = layers[5], guideLayer = layers[6], topLayer = layers[7],
        };
        main.roleCamera = layers[0];
        root.AddComponent(main);
        root.AddComponent(new ServerTime());
        root.AddComponent(new Server());
        Screens.RegisterProviders();
        SharedScreens.Init(main);
        return main;
    }

    protected override void Awake()
    {
        Ist = this;
        Device.App.KeepScreenOn(true);
        SetScreen();
    }

    protected override void Start()
    {
        Mdleles.InitMdleles();
    }

    /// <summary>
    /// The application was sent to the background or brought back (the flag is not looked at): while a game
    /// runs, half a second later the game state hears of it. Every notification adds its own one-shot.
    /// </summary>
    public void OnApplicationPause(bool pause)
    {
        if (GameModRb.gameState != GameState.Running) return;
        TimerModel.Delay(500).Event_Time += PauseTimer;
    }

    private void PauseTimer() => GameModRb.Ist.PauseEvent(Scene?.Time ?? 0f);

    /// <summary>On screens taller than 16:9 the mask is scaled down uniformly by width × 16 / 9 / height.</summary>
    public void SetScreen()
    {
        var (w, h) = Device.ScreenSize;
        if (w <= 0 || h <= 0) return;
        float ratio = (float)h / (float)w;
        if (ratio > 1.7777778f)
        {
            float s = (float)((float)w * 16f / 9f / (float)h);
            maskTransform.Scale = new Vector2(s, s);
        }
    }

    protected override void Update(float dt)
    {
        MessageModel.Update(dt);
        TimerModel.Ist.Update(dt);
    }
}

/// <summary>The game as a host starts it.</summary>
public sealed class GameEntry : IGameEntry
{
    public void Start(Scene scene)
    {
        GameStatics.ResetAll();
        Main.BuildScene(scene);
        // The window losing or regaining focus stands for the application going to the background.
        GameHost.Paused -= OnPaused;
        GameHost.Paused += OnPaused;
    }

    private static void OnPaused(bool paused) => Main.Ist?.OnApplicationPause(paused);
}
