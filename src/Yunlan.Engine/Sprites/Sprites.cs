namespace Yunlan.Engine.Sprites;

/// <summary>A named piece of generated art: its pixel size, nine-slice borders and the code that paints it.</summary>
public sealed class SpriteDef
{
    private volatile PixelCanvas? _pixels;
    private readonly Action<PixelCanvas> _paint;
    private readonly object _gate = new();

    public SpriteDef(string name, int width, int height, Action<PixelCanvas> paint, float border = 0)
    {
        Name = name; Width = width; Height = height; _paint = paint; Border = border;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>Nine-slice border in pixels (0 = stretch the whole picture).</summary>
    public float Border { get; }
    public bool IsRasterised => _pixels is not null;

    /// <summary>
    /// Lets the painted pixels go, for a head that keeps them on the graphics card; they are painted again if
    /// anything asks for them later.
    /// </summary>
    public void ReleasePixels()
    {
        lock (_gate) _pixels = null;
    }

    /// <summary>The painted pixels, painted once on first use and kept.</summary>
    public PixelCanvas Pixels
    {
        get
        {
            if (_pixels is null)
            {
                // Painting is pure pixel work, so start-up may paint several sprites on worker threads.
                lock (_gate)
                {
                    if (_pixels is null)
                    {
                        var c = new PixelCanvas(Width, Height);
                        _paint(c);
                        _pixels = c;
                    }
                }
            }
            return _pixels;
        }
    }
}

/// <summary>
/// Every sprite the game can show, by name ("Goods/color_3", "Number/hurt/7"). Atlases are name prefixes:
/// sprite "n" of atlas "Number/hurt" is "Number/hurt/n".
/// </summary>
public static class SpriteRegistry
{
    private static readonly Dictionary<string, SpriteDef> _defs = new();

    /// <summary>Raised when a sprite is (re)defined, so the head can drop a stale texture.</summary>
    public static event Action<string>? Defined;

    public static SpriteDef Define(string name, int w, int h, Action<PixelCanvas> paint, float border = 0)
    {
        var d = new SpriteDef(name, w, h, paint, border);
        _defs[name] = d;
        Defined?.Invoke(name);
        return d;
    }

    public static SpriteDef? Get(string? name) => name is not null && _defs.TryGetValue(name, out var d) ? d : null;
    public static bool Has(string name) => _defs.ContainsKey(name);
    public static IEnumerable<SpriteDef> All => _defs.Values;

    /// <summary>
    /// Paints now (at start-up) every sprite that <paramref name="which"/> selects, spread over the cores, so the
    /// first frames do not stall. Paint code touches only its own canvas.
    /// </summary>
    public static void RasteriseAll(Func<SpriteDef, bool>? which = null)
    {
        var todo = _defs.Values.Where(d => !d.IsRasterised && (which is null || which(d))).ToArray();
        Parallel.ForEach(todo, d => _ = d.Pixels);
    }
}
