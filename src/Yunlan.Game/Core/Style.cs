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

    /// <summary>Lower end of a panel's gradient.</summary>
    public static readonly Color32 PanelDeep = new(14, 18, 30, 248);
    /// <summary>Fields, bar troughs and other sunken areas.</summary>
    public static readonly Color32 Well = new(8, 10, 18, 220);
    /// <summary>Dark gold of outlines and dividers.</summary>
    public static readonly Color32 GoldDeep = new(150, 104, 34);
    /// <summary>The veil behind a modal window.</summary>
    public static readonly Color32 Veil = new(0, 0, 0, 150);
    /// <summary>Outline of text and digits over busy backgrounds.</summary>
    public static readonly Color32 Outline = new(10, 8, 6, 230);
    /// <summary>The toast's pill.</summary>
    public static readonly Color32 Toast = new(6, 8, 14, 210);

    /// <summary>Smallest font size on the 720x1280 canvas that stays readable.</summary>
    public const float MinFont = 18f;
    public const float FontSmall = 20f;
    public const float FontBody = 24f;
    public const float FontButton = 26f;
    public const float FontTitle = 30f;
}
