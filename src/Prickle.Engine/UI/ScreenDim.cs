using Prickle.Engine.Core;

namespace Prickle.Engine.UI;

/// <summary>
/// Marks the full-screen layer that darkens everything under its canvas: what else that canvas
/// shows is modal, and may cover the elements of the canvases under it.
/// </summary>
public sealed class ScreenDim : Component
{
}
