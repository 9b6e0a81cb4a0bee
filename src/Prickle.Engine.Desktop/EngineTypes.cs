// The window library names several of its types as the engine names its own; in this project the plain
// names always mean the engine's, and the library's are spelt with its namespace or an Rl alias.
global using GamepadAxis = Prickle.Engine.Input.GamepadAxis;
global using GamepadButton = Prickle.Engine.Input.GamepadButton;
global using Material = Prickle.Engine.Rendering.Material;
global using Mesh = Prickle.Engine.Rendering.Mesh;
global using Texture2D = Prickle.Engine.Rendering.Texture2D;
