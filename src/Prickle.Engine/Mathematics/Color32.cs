using System.Runtime.InteropServices;

namespace Prickle.Engine.Mathematics;

/// <summary>An 8-bit RGBA pixel, laid out as the GPU and image files expect.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255);
