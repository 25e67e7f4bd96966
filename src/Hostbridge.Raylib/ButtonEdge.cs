namespace Hostbridge.Raylib;

/// <summary>A press (or release) of a mouse button, with the pointer in window coordinates where it happened, when known.</summary>
internal readonly record struct ButtonEdge(bool Pressed, Vector2? At);
