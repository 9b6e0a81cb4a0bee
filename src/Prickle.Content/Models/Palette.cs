/*
 * Holds fixed colours, each parsed from a hex string once when the type is initialised and
 * read-only afterwards. The mesh-building classes read them while colouring vertices, either as
 * they stand, scaled (a coin's inner disc is Gold at 0.8) or blended with Color.Lerp. Changing a
 * value here therefore recolours several models at once, while shades used by a single model can
 * stay private to it.
 */
using Prickle.Engine.Mathematics;

namespace Prickle.Content.Models;

/// <summary>The meadow's colours, kept together so every model agrees.</summary>
public static class Palette
{
    public static readonly Color Grass = Color.FromHex("#6da646");
    public static readonly Color GrassLight = Color.FromHex("#9cc95a");
    public static readonly Color GrassDark = Color.FromHex("#3f7a32");
    public static readonly Color Soil = Color.FromHex("#7a5234");
    /// <summary>
    /// DirtPatch blends from this towards Soil, at random per vertex, then towards Grass at the
    /// rim.
    /// </summary>
    public static readonly Color SoilDark = Color.FromHex("#4a2f1d");
    public static readonly Color Spines = Color.FromHex("#4a3b31");
    public static readonly Color SpineTips = Color.FromHex("#f1e6d2");
    public static readonly Color Fur = Color.FromHex("#ecd8b4");
    public static readonly Color BackFur = Color.FromHex("#7a6350");
    /// <summary>
    /// Also colours the sparrow's eyes.
    /// </summary>
    public static readonly Color Nose = Color.FromHex("#1e1712");
    public static readonly Color Stem = Color.FromHex("#f2e6cf");
    public static readonly Color CapRed = Color.FromHex("#c9432f");
    public static readonly Color Petal = Color.FromHex("#f6f0f7");
    public static readonly Color PetalPink = Color.FromHex("#ef8fb3");
    public static readonly Color Pollen = Color.FromHex("#f4c430");
    public static readonly Color Stone = Color.FromHex("#9a958b");
    public static readonly Color Bark = Color.FromHex("#6b4a2f");
    /// <summary>
    /// AppleTree and Bush alternate this with LeavesLight so neighbouring crowns stand apart.
    /// </summary>
    public static readonly Color Leaves = Color.FromHex("#4f8f3a");
    public static readonly Color LeavesLight = Color.FromHex("#6aa84a");
    public static readonly Color Fir = Color.FromHex("#2f6b45");
    public static readonly Color Sand = Color.FromHex("#d8c48e");
    public static readonly Color Water = Color.FromHex("#4d8fb8");
    public static readonly Color Wood = Color.FromHex("#a67c52");
    public static readonly Color WoodDark = Color.FromHex("#7a5634");
    public static readonly Color Gold = Color.FromHex("#f2c12e");
    public static readonly Color Apple = Color.FromHex("#cf3b2b");
    public static readonly Color Berry = Color.FromHex("#5b2a86");
    public static readonly Color Herb = Color.FromHex("#7fbf5a");
    public static readonly Color Snow = Color.FromHex("#f4f7fb");
    /// <summary>
    /// SnowOver blends from Snow to this as a face gets steeper.
    /// </summary>
    public static readonly Color SnowShade = Color.FromHex("#c8d8ee");
    public static readonly Color Reed = Color.FromHex("#8fa14a");
    /// <summary>
    /// Also paints the cross on the doctor's stump.
    /// </summary>
    public static readonly Color Ornament = Color.FromHex("#d43f3f");
    public static readonly Color OrnamentBlue = Color.FromHex("#3f7bd4");
}
