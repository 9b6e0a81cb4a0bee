namespace Prickle.Engine.Rendering;

/// <summary>
/// What one frame asked the backend to draw: the world's draw calls and triangles, and the
/// shadow map's. On software GL the triangles and the pixels they cover are the cost.
/// </summary>
public readonly record struct FrameStatistics(int DrawCalls, int Triangles, int ShadowDrawCalls, int ShadowTriangles)
{
    public override string ToString() =>
        $"{Triangles} triangles in {DrawCalls} draw calls, {ShadowTriangles} shadow triangles in {ShadowDrawCalls} shadow draws";
}
