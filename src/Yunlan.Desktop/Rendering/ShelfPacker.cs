using Microsoft.Xna.Framework;

namespace Yunlan.Desktop.Rendering;

/// <summary>Places rectangles in an area shelf by shelf, left to right, top to bottom.</summary>
internal sealed class ShelfPacker(int width, int height, int top = 0)
{
    private int _x, _y = top, _shelf;

    public int Width { get; } = width;
    public int Height { get; } = height;

    public bool TryAdd(int w, int h, out Point at)
    {
        at = default;
        if (w > Width || h > Height) return false;
        if (_x + w > Width) { _x = 0; _y += _shelf; _shelf = 0; }
        if (_y + h > Height) return false;
        at = new Point(_x, _y);
        _x += w;
        _shelf = Math.Max(_shelf, h);
        return true;
    }
}
