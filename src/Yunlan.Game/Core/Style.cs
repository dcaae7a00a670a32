using Yunlan.Engine;

namespace Yunlan.Game.Core;

/// <summary>The one palette of the game's screens.</summary>
public static class Style
{
    public static readonly Color32 Background = new(18, 22, 34);
    public static readonly Color32 Panel = new(24, 30, 46, 232);
    public static readonly Color32 PanelBorder = new(150, 170, 205);
    public static readonly Color32 Gold = new(244, 204, 102);
    public static readonly Color32 Text = new(236, 236, 240);
    public static readonly Color32 TextDim = new(160, 166, 182);
    public static readonly Color32 ButtonTop = new(92, 132, 196);
    public static readonly Color32 ButtonBottom = new(52, 82, 140);
    public static readonly Color32 Red = new(230, 70, 60);
    public static readonly Color32 Green = new(90, 210, 110);
}
